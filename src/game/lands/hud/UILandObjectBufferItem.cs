/*
 * Shows a model's small sprite and pops it in: push plays a sound, sets the picture and starts a
 * routine that scales the node from 0 up to 1.1 and back to 1.
 */
namespace Game;

/// <summary>The picture of one object that waits to be shown.</summary>
public sealed class UILandObjectBufferItem : UIPanel
{
    private const float POP_SCALE = 1.1f;
    private const float GROW_SPEED = 10;
    private const float SETTLE_SPEED = 2;

    [Authored] private Image m_modelIcon = null!;

    public int modelId { get; private set; }

    public void push(int pushedModelId)
    {
        GameSoundManager.instance.playOneShot(eSoundId.Get_Prop_02);
        modelId = pushedModelId;
        m_modelIcon.sprite = LandTables.model(modelId).smallSprite();
        startRoutine(coPop());
    }

    private IEnumerator coPop()
    {
        // The growth has to finish first, since both routines set the same scale.
        yield return startRoutine(CoroutineHelper.coValueUp(0, POP_SCALE, GROW_SPEED, setScale));
        yield return startRoutine(CoroutineHelper.coValueDown(POP_SCALE, 1, SETTLE_SPEED, setScale));

        void setScale(double scale, bool isDone) => node.localScale = new Vector3((float)scale);
    }
}
