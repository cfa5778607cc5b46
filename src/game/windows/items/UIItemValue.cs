namespace Game;

/// <summary>An item's icon and its number, which can count up or down to a new value.</summary>
public class UIItemValue : UIPanel
{
    /// <summary>Whether the display follows an item's count, and whether gained icons fly to it.</summary>
    public sealed class ObserverSetting
    {
        public bool isMainType;
        public bool isRegist;
        public eItem itemType;
    }

    /// <summary>The value to count to, and the seconds that takes.</summary>
    public class AnimationValue(long value, float animationTime, bool isNumberX)
    {
        public long value { get; } = value;
        public float animationTime { get; } = animationTime;
        public bool isNumberX { get; } = isNumberX;
    }

    [Authored] protected Text m_valueText = null!;
    [Authored] private ObserverSetting m_observerSetting = new();
    [Authored] private Image m_icon = null!;
    [Authored] private bool m_isDigit = true;
    [Authored] private eSoundId m_soundId;

    private Routine? m_coAnimation;
    private Color m_oriValueColor = Color.white;

    public ObserverSetting observerSetting => m_observerSetting;

    /// <summary>Where flying icons start or land.</summary>
    public Node icon => m_icon.node;

    /// <summary>The number that shows now.</summary>
    public long value { get; private set; }

    public void setIcon(Sprite? sprite) => m_icon.sprite = sprite;

    public virtual void setValue(long value, bool isNumberX = false)
    {
        this.value = value;
        m_valueText.color = m_oriValueColor;
        setValueText(value, isNumberX);
    }

    /// <summary>Shows the value in the times form, "x 3", a count of 0 too, so that rows that are read together read alike.</summary>
    public void setTimesValue(long value)
    {
        this.value = value;
        m_valueText.color = m_oriValueColor;
        m_valueText.text = StringHelper.toX(value, m_isDigit);
    }

    /// <summary>Counts to a value. Each step is shown, unless <paramref name="callback"/> is there to take it.</summary>
    public virtual void setAnimationValue(AnimationValue av, Action<long>? callback = null, Action? doneCallback = null) =>
        countTo(av, callback, doneCallback);

    protected virtual void setValueText(long value, bool isNumberX) =>
        m_valueText.text = isNumberX && value != 0 ? StringHelper.toX(value, m_isDigit) : SystemHelper.toStr(value, m_isDigit);

    /// <summary>The running count; none on a hidden display, which takes the value at once.</summary>
    protected Routine? countTo(AnimationValue av, Action<long>? callback, Action? doneCallback = null)
    {
        CoroutineHelper.stopCoroutine(this, ref m_coAnimation);
        if (av.value != value && m_soundId != eSoundId.None)
            GameSoundManager.instance.playOneShot(m_soundId);

        callback ??= step => setValue(step, av.isNumberX);
        if (node.activeInHierarchy && av.value != value)
            return m_coAnimation = startRoutine(coCount(value, av, callback, doneCallback));

        callback(av.value);
        doneCallback?.Invoke();
        return null;
    }

    protected override void onCreated()
    {
        m_oriValueColor = m_valueText.color;
        UIItemValueObserver.instance.regist(this);
    }

    protected override void onDestroyed() => UIItemValueObserver.instance.unregist(this);

    private static IEnumerator coCount(long from, AnimationValue av, Action<long> callback, Action? doneCallback)
    {
        yield return CoroutineHelper.coProgress(
            av.animationTime, true, t => callback(from + (long)((av.value - from) * (double)t)));
        callback(av.value);
        doneCallback?.Invoke();
    }
}
