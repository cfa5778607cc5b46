/*
 * Animates copies of today's reward icons while the calendar's own icons stay in place.
 * UIDailyBonusWindow runs coRewardEffect after the stamp; it flies the copies to their places,
 * then queues one message per gift with its copy as the source. The copies outlast that coroutine
 * and are hidden a little later.
 */
namespace Game;

/// <summary>Lifts today's gifts out of the calendar, shows them large, and sends them on to their displays.</summary>
public sealed class UIDailyBonusRewardEffect : Component
{
    private const float SMOOTH_TIME = 0.1f;
    private const float HIDE_DELAY = 0.2f;

    // The places are hidden, and light up as their gifts set off.
    [Authored] private Node m_singleItem = null!;
    [Authored] private List<Node> m_multiItems = [];

    public IEnumerator coRewardEffect(int today, UIDailyBonusDays days, VirtualItems items)
    {
        if (days.findDay(today) is not { } cell)
            yield break;

        var gifts = items.getEnumerator();
        var places = gifts.Count > 1 ? m_multiItems : [m_singleItem];
        // A day with only a buff brings no gifts but still needs one icon to fly, hence the
        // minimum of 1; that copy serves the buff message below.
        Node[] copies = [.. Enumerable.Range(0, Math.Max(gifts.Count, 1)).Select(index => copy(cell.getRewardIcon(index).node))];
        // ToArray starts all the flights before the first wait. Without it, each would start only
        // when the one before had landed.
        foreach (var flight in copies.Zip(places, (icon, place) => startRoutine(coScaleUpItem(icon, place))).ToArray())
            yield return flight;

        foreach (var (gift, icon) in gifts.Zip(copies))
            GameMsgManager.instance.addMsg(new SetItemMsg(gift, icon));

        if (gifts.Count == 0 && cell.buffItemType != eItem.None)
            GameMsgManager.instance.addMsg(new GainItemEventMsg(copies[0], null, cell.buffItemType, 1));

        // Not waited for, so the caller goes on while the copies are still visible.
        startRoutine(coHideInstanceIcon(copies));
    }

    private static IEnumerator coScaleUpItem(Node src, Node dest)
    {
        // There is no yield here, so this runs at the call: the place lights up and the start
        // values are read before the icon moves.
        dest.setActive(true);
        var startSize = src.rect.sizeDelta;
        float distance = Vector3.Distance(src.position, dest.position);
        return GameHelper.coSmoothMove(src.position, dest.position, SMOOTH_TIME, (_, squaredDistanceLeft, position) =>
        {
            src.position = position;
            // The share of the way still to go, 1 at the start and 0 on arrival. With a distance
            // of 200 and a squared rest of 10000, 100 is left, which gives 0.5 and a size halfway
            // between the two.
            float left = MathEx.inverseLerp(0, distance, MathF.Sqrt(squaredDistanceLeft));
            src.rect.sizeDelta = MathEx.lerp(dest.rect.sizeDelta, startSize, left);
        });
    }

    private static IEnumerator coHideInstanceIcon(Node[] instanceIcons)
    {
        yield return Wait.seconds(HIDE_DELAY);
        Array.ForEach(instanceIcons, icon => icon.setActive(false));
    }

    private Node copy(Node icon)
    {
        var copied = icon.clone(node);
        // The clone has a new parent, so its position is set again to lie exactly over the icon.
        copied.position = icon.position;
        return copied;
    }
}
