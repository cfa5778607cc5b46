/*
 * Shows the hearts held for the play land against the price of its next object, as a bar and as a
 * number. A gain comes in through setAnimationValue: if it built nothing the gauge counts to the
 * new value, and if it built objects coBuild fills the gauge once for each. Both the bar and the
 * text read needHeart, so the price has to be set before the value.
 */
namespace Game;

/// <summary>The gauge that fills towards the play land's next object.</summary>
public sealed class UIItemHeartValue : UIItemValue
{
    /// <summary>
    /// The number of each member is its index in m_valueEffects, so the order here must match the
    /// order of that list.
    /// </summary>
    public enum eValueEffect
    {
        Short,
        Long,
    }

    /// <summary>A gain of hearts, with the play land's last built object before it and after it.</summary>
    public sealed class HeartAnimationValue(long value, float animationTime, bool isNumberX)
        : AnimationValue(value, animationTime, isNumberX)
    {
        public int oldLastLandObjectId { get; set; }
        public int lastLandObjectId { get; set; }
    }

    [Authored] private Image m_progressBar = null!;
    [Authored] private UIDailyBonusBuffTimer m_dailyBonusBuff = null!;
    [Authored] private List<ParticleSystem> m_valueEffects = [];
    [Authored] private Node? m_nextObjectEffect;

    private Routine? m_coValueEffect;
    private Routine? m_coBuild;

    public long needHeart { get; set; }

    /// <summary>Whether the gauge is stepping through the objects that a gain built.</summary>
    public bool isBuilding => m_coBuild is { isDone: false };

    private static long heartCount => User.instance.items.count(eItem.Heart, User.instance.lands.playLandId);

    public override void initialize()
    {
        base.initialize();
        m_nextObjectEffect?.setActive(false);
        hideValueEffects();
    }

    /// <summary>Shows the player's hearts against the price of the next object. The play land must be unfinished.</summary>
    public override void refresh()
    {
        base.refresh();
        setNeedHeartOf(User.instance.lands.getPlayNextLandObjectId());
        setValue(heartCount);
    }

    public override void setValue(long value, bool isNumberX = false)
    {
        base.setValue(value, isNumberX);
        // A float division by a price of 0 does not throw, and the bar is then set to 0. With 30
        // hearts of 120 the share is 0.25.
        float share = value / (float)needHeart;
        m_progressBar.fillAmount = needHeart > 0 ? MathEx.clamp01(share) : 0;
        m_nextObjectEffect?.setActive(share >= GameSettings.instance.solitaire.nextObjectEffectHeartPercent);
    }

    public override void setAnimationValue(AnimationValue av, Action<long>? callback = null, Action? doneCallback = null)
    {
        // A hidden gauge leaves the gain to the base, which takes the final value at once instead
        // of counting.
        if (av is not HeartAnimationValue gain || !node.activeInHierarchy)
        {
            base.setAnimationValue(av, callback, doneCallback);
            return;
        }

        showValueEffect();
        if (gain.oldLastLandObjectId != gain.lastLandObjectId)
        {
            // A newer build replaces the running one. The count that the old build was waiting on
            // is a routine of its own, which the next countTo stops.
            stopRoutine(m_coBuild);
            m_coBuild = startRoutine(coBuild(gain, callback));
        }
        else if (!isBuilding)
        {
            // During a build a gain that built nothing is not counted here, since the build ends
            // by counting to the hearts held at that time if an object is still to come.
            countTo(gain, callback);
        }
    }

    public void setDailyBonusBuff(VirtualDailyBonusBuff? buff)
    {
        m_dailyBonusBuff.node.setActive(buff?.itemType == eItem.Heart);
        if (buff?.itemType == eItem.Heart)
            m_dailyBonusBuff.initialize(buff);
    }

    protected override void setValueText(long value, bool isNumberX)
    {
        base.setValueText(value, isNumberX);
        m_valueText.text += $"/{SystemHelper.toStr(needHeart, true)}";
    }

    /// <summary>Fills and empties once for each object. <see cref="HeartGain"/> lifts the block and reveals them.</summary>
    private IEnumerator coBuild(HeartAnimationValue gain, Action<long>? callback)
    {
        GameMsgManager.instance.addMsg(new UIBLockMsg(true));
        int next = getNextId(gain.oldLastLandObjectId);
        // If a gain went from object 4 to 6 and 7 is still to come, the gauge fills for 5,
        // empties, fills for 6, empties at the price of 7 and leaves the loop.
        while (next > 0 && next <= gain.lastLandObjectId)
        {
            setNeedHeartOf(next);
            yield return countTo(new AnimationValue(needHeart, gain.animationTime, gain.isNumberX), callback);

            next = getNextId(next);
            // With no next object there is no further price to count against, so the gauge stays
            // full.
            if (next <= 0)
                yield break;

            setNeedHeartOf(next);
            setValue(0);
        }

        // The hearts held now, which include any that arrived while the gauge was busy.
        yield return countTo(new AnimationValue(heartCount, gain.animationTime, gain.isNumberX), callback);
    }

    private static int getNextId(int landObjectId) =>
        GameTableManager.instance.getNextLandObjectId(landObjectId, User.instance.lands.playLandId);

    private void setNeedHeartOf(int landObjectId) =>
        needHeart = GameTableManager.instance.row<LandObjectRow>(eTable.LandObject, landObjectId)
            .getNeedHeart(User.instance.lands.isOpenInGoldPlayLand());

    private void showValueEffect()
    {
        hideValueEffects();
        var effect = MainScene.current?.state == eMainState.Result ? eValueEffect.Long : eValueEffect.Short;
        if (m_valueEffects.Count > 0)
            m_coValueEffect = startRoutine(coShow(m_valueEffects[(int)effect]));
    }

    private void hideValueEffects()
    {
        // A stopped coShow does not reach the line that turns its effect off, so the nodes are
        // turned off here.
        stopRoutine(m_coValueEffect);
        m_valueEffects.ForEach(effect => effect.node.setActive(false));
    }

    private static IEnumerator coShow(ParticleSystem effect)
    {
        effect.node.setActive(true);
        // The longest lifetime is added so that a particle emitted at the very end can still play
        // out.
        yield return Wait.seconds(effect.duration + effect.lifetime.max);
        effect.node.setActive(false);
    }
}
