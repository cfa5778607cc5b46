namespace Tavlib;

/// <summary>Small operations on nodes, cameras and pictures.</summary>
public static class UnityHelper
{
    /// <summary>Moves a node under <paramref name="parent"/>, or to the scene's root when that is null.</summary>
    public static void setParent(
        Node? parent, Node child,
        bool isResetLocalPosition = true, bool isResetLocalScale = true, bool isResetLocalRotation = true)
    {
        Console.assert(child.isAlive(), "child is null");
        child!.setParent(parent);
        if (isResetLocalPosition)
            child.localPosition = Vector3.Zero;
        if (isResetLocalScale)
            child.localScale = Vector3.One;
        if (isResetLocalRotation)
            child.localRotation = Quaternion.Identity;
    }

    /// <summary>Puts a node and everything under it on a layer.</summary>
    public static void setLayer(Node gameObject, int layer)
    {
        Console.assert(gameObject.isAlive(), "gameObject is null");
        gameObject!.layer = layer;
        foreach (var child in gameObject.children)
            setLayer(child, layer);
    }

    /// <summary>The first component at or under a node, active or not, whose own node has the given name.</summary>
    public static T? GetComponentInChildren<T>(Node gameObject, string goName) where T : Component
    {
        Console.assert(gameObject.isAlive(), "gameObject is null");
        return gameObject!.getComponentsInChildren<T>(true).FirstOrDefault(component => component.node.name == goName);
    }

    /// <summary>A rough figure in degrees: the vertical field of view times the aspect.</summary>
    public static float getHorizontalFov(Camera camera)
    {
        Console.assert(camera is not null, "camera is null");
        return camera!.fieldOfView * camera.aspect;
    }

    /// <summary>Whether the screen is more than twice as high as it is wide.</summary>
    public static bool isIphoneX() => Screen.size.X / Screen.size.Y < 0.5f;

    /// <summary>Fetches a PNG picture. The callback gets null when there is no address or no picture at it.</summary>
    public static void downloadTexture(Component owner, string? url, Action<Sprite?> callback)
    {
        Console.assert(owner is not null, "mono is null");
        Console.assert(callback is not null, "callback is null");
        if (string.IsNullOrEmpty(url))
            callback?.Invoke(null);
        else
            owner?.startRoutine(coDownloadTexture(url, callback));
    }

    private static IEnumerator coDownloadTexture(string url, Action<Sprite?>? callback)
    {
        var transfer = Http.get(url);
        yield return transfer;

        Sprite? sprite = null;
        try
        {
            if (transfer.isSuccess)
                sprite = new Sprite(Texture.decodePng(transfer.bytes));
            else
                Console.error(transfer.error!);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            Console.error(e.Message);
        }

        callback?.Invoke(sprite);
    }
}
