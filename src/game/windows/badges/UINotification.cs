namespace Game;

/// <summary>The place on a button where the badge of one kind shows while that kind is on.</summary>
public class UINotification : Component
{
    [Authored] private eUINotification m_type;

    private Node? m_icon;

    public eUINotification type => m_type;

    public bool isShown => m_icon is not null;

    public void refresh(bool isActive)
    {
        if (isActive == isShown)
            return;

        m_icon?.destroy();
        m_icon = isActive ? GameResourceManager.instance.instantate<Image>(getResourceId(), node, true, false)?.node : null;
    }

    /// <summary>For a button that clears its badge when it is pressed.</summary>
    public void onClick() => UINotificationManager.instance.setActive(m_type, false);

    public eResource getResourceId() => eResource.UINotification;

    protected override void onEnabled() => UINotificationManager.instance.add(this);

    protected override void onDestroyed() => UINotificationManager.instance.remove(this);
}
