namespace Tavlib;

/// <summary>For motions that work in either the parent's space or the world's.</summary>
internal static class NodePosition
{
    public static Vector3 getPosition(this Node node, bool isLocal) => isLocal ? node.localPosition : node.position;

    public static void setPosition(this Node node, Vector3 position, bool isLocal)
    {
        if (isLocal)
            node.localPosition = position;
        else
            node.position = position;
    }
}
