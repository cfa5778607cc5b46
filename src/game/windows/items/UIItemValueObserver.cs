namespace Game;

/// <summary>Knows the live displays of each item, and the one among them that gained icons fly to.</summary>
public sealed class UIItemValueObserver : NonMonoSingleton<UIItemValueObserver>
{
    private readonly List<UIItemValue> m_itemValues = [];

    public void regist(UIItemValue itemValue)
    {
        if (itemValue.observerSetting.isRegist && !m_itemValues.Contains(itemValue))
            m_itemValues.Add(itemValue);
    }

    public void unregist(UIItemValue itemValue) => m_itemValues.Remove(itemValue);

    public IReadOnlyList<UIItemValue> getEnumerator(eItem itemType) =>
        m_itemValues.FindAll(itemValue => itemValue.observerSetting.itemType == itemType);

    /// <summary>The oldest live display that offers itself as the item's main one.</summary>
    public UIItemValue? getMainType(eItem itemType) =>
        getEnumerator(itemType).FirstOrDefault(itemValue => itemValue.observerSetting.isMainType);
}
