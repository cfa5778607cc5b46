namespace Game;

/// <summary>The eased flight that every played or drawn card makes.</summary>
internal static class CardSlide
{
    /// <summary>Takes at least one frame, so that what this frame's messages add still belongs to the move.</summary>
    public static IEnumerator coSlide(Node node, Func<Vector3> getTarget, Action onArrive)
    {
        var settings = GameSettings.instance.solitaire;
        var (position, velocity) = (node.position, Vector3.Zero);
        do
        {
            position = MathEx.smoothDamp(position, getTarget(), ref velocity, settings.cardMoveSmoothTime, Clock.deltaTime);
            node.position = position;
            yield return null;
        }
        while (Vector3.DistanceSquared(position, getTarget()) > settings.cardMoveSmoothEpsilon);

        node.position = getTarget();
        onArrive();
    }
}
