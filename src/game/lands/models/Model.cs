/*
 * Ties one animator, renderer and blob shadow to a row of the model table, which supplies speeds,
 * clip names and type. The pool's user calls initialize first, since the row decides how a later
 * position is treated, then places the model and calls runPattern, which hands it to the
 * ModelPatternImplementor on the same node. From then on that component drives it through position
 * and setMotion.
 */
namespace Game;

/// <summary>An animal or a prop, handed out by its pool.</summary>
public sealed class Model : GameBasePool
{
    public const string MOTION_PARAMETER = "motion";
    private const string NO_CLIP = "-";

    [Authored] private Animator? m_animator;
    [Authored] private MeshRenderer? m_renderer;
    private ModelRow m_row = new();
    private BlobShadow? m_projector;

    public int id => m_row.id;
    public float rotationSpeed => m_row.rotationSpeed;
    public bool isWalking => m_row.type == eModel.Walking;
    public eAnimalMotion motion { get; private set; }

    /// <summary>A walking model stands on the terrain, whatever height it is given.</summary>
    public Vector3 position
    {
        get => node.position;
        set
        {
            // Only the height is replaced, so a walker given (3, 0, 8) over ground at 2 stands at
            // (3, 2, 8). With no terrain found there, the given height stays.
            node.position = isWalking && GameHelper.getTerrainHeight(value, out float height) ? value with { Y = height } : value;
            checkActiveProjector();
        }
    }

    public void initialize(ModelRow modelRow, eAnimalMotion defaultMotion)
    {
        m_row = modelRow;
        // None leaves the animator in the motion it already has.
        if (defaultMotion != eAnimalMotion.None)
            setMotion(defaultMotion);
        setMaterial(modelRow.materialId);
    }

    public void setMaterial(int materialId)
    {
        if (materialId == 0 || m_renderer is null)
            return;

        string path = GameTableManager.instance.getResourcePath(materialId);
        if (Content.load<Material>(path) is { } material)
            m_renderer.material = material;
        else
            Console.error("Failed setMaterial {0}", path);
    }

    public void setMotion(eAnimalMotion wanted)
    {
        // Without an animator the motion property stays as it was too, so getMoveSpeed() does not
        // follow the wanted motion.
        if (wanted == motion || m_animator is null)
            return;

        motion = wanted;
        m_animator.setInteger(MOTION_PARAMETER, (int)wanted);
    }

    /// <summary>Finds the model's blob shadow, if it has one.</summary>
    public BlobShadow? setProjector()
    {
        // Inactive nodes are searched as well, because checkActiveProjector may have switched the
        // shadow's node off earlier.
        m_projector = getComponentInChildren<BlobShadow>(includeInactive: true);
        checkActiveProjector();
        return m_projector;
    }

    public void runPattern(
        int patternId, LandObjectWayPointsContainer wayPointsContainer, LandObjectPatterns patterns, float runPatternDelay)
    {
        if (patternId <= 0)
            return;

        if (getComponent<ModelPatternImplementor>() is { } implementor)
            implementor.initialize(patternId, wayPointsContainer, patterns, this, runPatternDelay);
        else
            Console.error("Failed run Pattern, pattrenImplementor is null, name {0}", node.name);
    }

    public float getMoveSpeed() => getMoveSpeed(motion);

    /// <summary>
    /// Every motion but the two fast ones gets the walk speed, even one that stands still.
    /// </summary>
    public float getMoveSpeed(eAnimalMotion moveMotion) =>
        moveMotion is eAnimalMotion.Run or eAnimalMotion.SwimFast ? m_row.runSpeed : m_row.walkSpeed;

    /// <summary>The seconds of the first clip whose name contains the motion's; 0 when there is none.</summary>
    public float getMotionLength(eAnimalMotion measured)
    {
        if (m_animator is null || m_row.animationId == 0)
            return 0;

        string clipName =
            GameTableManager.instance.row<ModelAnimationRow>(eTable.ModelAnimation, m_row.animationId).getClipName(measured);
        // A row without a usable name is logged, and the enum's own name is searched for instead,
        // such as "Walk" for Walk.
        if (clipName is "" or NO_CLIP)
        {
            Console.error("Invalid model model id {0}, motion {1}", id, measured);
            clipName = measured.ToString();
        }

        return AnimationHelper.getLengthContainClipName(m_animator, clipName);
    }

    protected override void onCreated()
    {
        m_animator ??= getComponent<Animator>();
        m_renderer ??= getComponent<MeshRenderer>();
    }

    /// <summary>
    /// Depends on the world Z alone, so it must run again after each move; the position setter sees
    /// to that.
    /// </summary>
    private void checkActiveProjector() => m_projector?.node.setActive(position.Z < User.instance.projectorClipDistance);
}
