namespace Zemora.Engine;

/// <summary>A component that sizes its node or places its children.</summary>
internal interface ILayout
{
    /// <summary>Redoes the layout if something it depends on has changed, and says whether it did.</summary>
    bool refresh();
}

/// <summary>Settles a tree: widths flow down to the children, and the heights that follow from them flow back up.</summary>
internal static class LayoutPass
{
    private const int MAX_ROUNDS = 3;

    public static void run(Node node)
    {
        bool hasLayout = refresh(node, out _);
        for (int round = 0; round < MAX_ROUNDS; round++)
        {
            for (int i = 0; i < node.children.Count; i++)
            {
                if (node.children[i].activeSelf)
                    run(node.children[i]);
            }
            if (!hasLayout || !refresh(node, out bool isChanged) || !isChanged)
                return;
        }
    }

    private static bool refresh(Node node, out bool isChanged)
    {
        bool hasLayout = isChanged = false;
        for (int i = 0; i < node.components.Count; i++)
        {
            if (node.components[i] is ILayout layout and Component { enabled: true })
            {
                hasLayout = true;
                isChanged |= layout.refresh();
            }
        }
        return hasLayout;
    }
}
