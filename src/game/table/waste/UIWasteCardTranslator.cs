namespace Game;

/// <summary>Flies the waste's cards, any number at once. A card's new flight replaces its old one, callback and all.</summary>
public sealed class UIWasteCardTranslator : Component
{
    private readonly Dictionary<Node, Routine> m_flights = [];

    public bool isBusy => m_flights.Count > 0;

    public void translate(Node obj, Vector3 translatePosition, Action? callback)
    {
        stopRoutine(m_flights.GetValueOrDefault(obj));
        m_flights[obj] = startRoutine(CardSlide.coSlide(obj, () => translatePosition, () =>
        {
            m_flights.Remove(obj);
            callback?.Invoke();
        }));
    }

    public void clear()
    {
        stopAllRoutines();
        m_flights.Clear();
    }
}
