namespace Game;

/// <summary>Knows the live displays of each item, and the one among them that gained icons fly to.</summary>
public sealed class UIItemValueObserver : NonMonoSingleton<UIItemValueObserver>
{
    private readonly List<UIItemValue> m_itemValues = [];
    private readonly Dictionary<eItem, UIItemValue> m_mainItemvalues = [];

    /// <summary>The first display of an item that offers itself as its main one keeps that place until a claimant goes.</summary>
    public void regist(UIItemValue itemValue)
    {
        var setting = itemValue.observerSetting;
        if (!setting.isRegist)
            return;

        if (!m_itemValues.Contains(itemValue))
            m_itemValues.Add(itemValue);
        if (setting.isMainType)
            m_mainItemvalues.TryAdd(setting.itemType, itemValue);
    }

    public void unregist(UIItemValue itemValue)
    {
        var setting = itemValue.observerSetting;
        if (setting.isRegist)
            m_itemValues.Remove(itemValue);
        if (setting.isMainType)
            m_mainItemvalues.Remove(setting.itemType);
    }

    public IReadOnlyList<UIItemValue> getEnumerator(eItem itemType) =>
        m_itemValues.FindAll(itemValue => itemValue.observerSetting.itemType == itemType);

    public UIItemValue? getMainType(eItem itemType) => m_mainItemvalues.GetValueOrDefault(itemType);
}
