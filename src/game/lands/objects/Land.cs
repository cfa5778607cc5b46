namespace Game;

public enum eFadeInOut
{
    In = 0,
    Out = 1,
}

/// <summary>Everything that hearts build in a land's scene, and the blob shadows of what stands there.</summary>
public sealed class Land : Component
{
    private const float SHADOW_REACH = 50;
    private const float SHADOW_FADE_SPEED = 50;

    [Authored] private LandObjects m_landObjects = null!;
    [Authored] private Node m_modelParent = null!;
    private readonly List<BlobShadow> m_modelBlobShadows = [];
    private Routine? m_coShadowFade;

    public Node modelParent => m_modelParent;
    public int landId { get; private set; }

    public void initialize(int landId, int lastLandObjectId)
    {
        m_modelBlobShadows.Clear();
        this.landId = landId;
        m_landObjects.initialize(landId, lastLandObjectId, this);
    }

    /// <summary>The land lives on unchanged through the lobby and a restart.</summary>
    public void readyToStart()
    {
    }

    /// <summary>Reveals one object, and tells whether the scene has it.</summary>
    public void loadLandObjectEvent(Node camera, int landObjectId, CreateLandObjectEffect createEffect, Action<bool> callback) =>
        m_landObjects.loadModelEvent(camera, landObjectId, this, createEffect, callback);

    public void setActiveLandObjects(List<int> landObjectIds, bool isActive) =>
        m_landObjects.setActiveLandObjects(landObjectIds, isActive);

    public void setActiveLandObjectIcon(bool isActive) => m_landObjects.setActiveLandObjectIcon(isActive);

    /// <summary>The shadow of a model that is being revealed stays off until the tour after the reveal ends.</summary>
    public void addModelBlobShadow(Model model, bool isCreateEvent)
    {
        if (model.setProjector() is not { } shadow)
            return;

        m_modelBlobShadows.Add(shadow);
        shadow.enabled = !isCreateEvent;
        shadow.farClip = SHADOW_REACH;
    }

    /// <summary>In hides the shadows, as a tour begins; Out brings them back.</summary>
    public void fadeInOutModelBlobShadow(eFadeInOut inout)
    {
        bool isShow = inout == eFadeInOut.Out;
        m_modelBlobShadows.ForEach(shadow => shadow.enabled = isShow);
        stopRoutine(m_coShadowFade);
        m_coShadowFade = startRoutine(isShow
            ? CoroutineHelper.coValueUp(0, SHADOW_REACH, SHADOW_FADE_SPEED, setReach)
            : CoroutineHelper.coValueDown(SHADOW_REACH, 0, SHADOW_FADE_SPEED, setReach));

        void setReach(double reach, bool isDone) => m_modelBlobShadows.ForEach(shadow => shadow.farClip = (float)reach);
    }
}
