/*
 * Passes each step of a gesture on to the handler bound to it, while takesPress and takesDrag tell
 * PointerRouter, as it climbs from the node hit, whether to stop here or look further up.
 */
namespace Zemora.Engine;

/// <summary>
/// Lets a template bind methods to the steps of a gesture. It takes only the kinds of gesture that are listened to.
/// </summary>
public sealed class PointerEvents : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    [Authored] public Handler<PointerEvent> down { get; private set; } = new();
    [Authored] public Handler<PointerEvent> up { get; private set; } = new();
    [Authored] public Handler<PointerEvent> click { get; private set; } = new();
    [Authored] public Handler<PointerEvent> beginDrag { get; private set; } = new();
    [Authored] public Handler<PointerEvent> drag { get; private set; } = new();
    [Authored] public Handler<PointerEvent> endDrag { get; private set; } = new();

    /// <summary>
    /// One listener claims the whole press: with only click bound, down and up also come here, and
    /// not to a node above.
    /// </summary>
    bool IPressHandler.takesPress => down.hasListeners || up.hasListeners || click.hasListeners;

    /// <summary>
    /// Judged apart from the press, so with only drag bound this component keeps the drag and
    /// leaves the press to others.
    /// </summary>
    bool IDragHandler.takesDrag => beginDrag.hasListeners || drag.hasListeners || endDrag.hasListeners;

    void IPointerDownHandler.onPointerDown(PointerEvent pointer) => down.invoke(pointer);

    void IPointerUpHandler.onPointerUp(PointerEvent pointer) => up.invoke(pointer);

    void IPointerClickHandler.onPointerClick(PointerEvent pointer) => click.invoke(pointer);

    void IDragHandler.onBeginDrag(PointerEvent pointer) => beginDrag.invoke(pointer);

    void IDragHandler.onDrag(PointerEvent pointer) => drag.invoke(pointer);

    void IDragHandler.onEndDrag(PointerEvent pointer) => endDrag.invoke(pointer);
}
