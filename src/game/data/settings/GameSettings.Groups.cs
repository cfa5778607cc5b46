namespace Game;

public sealed partial class GameSettings
{
    /// <summary>The language, and the game's addresses and file names. An empty address hides its control.</summary>
    public sealed class App
    {
        private eLanguage m_language;

        public string privacyUrl = "";
        public string facebookUrl = "";
        public string helpMailAddress = "";
        public string screenShotFileName = "Temp_SolitaireZemora.png";
        public string galleryFileName = "SolitaireZemora.png";

        /// <summary>Set from the system's locale before the tables load; a later change leaves the texts as they are.</summary>
        public eLanguage language { get => m_language; set => m_language = value; }

        public bool isIosCnLanguage() => false;
    }

    public sealed class Game
    {
        /// <summary>One launch in this many plays the full intro.</summary>
        public int fastIntroInterval = 3;

        /// <summary>In pixels at 160 dpi.</summary>
        public int dragThresHold = 10;

        public int defaultFrameRate = 30;
        public int cardSettingFrameRate = 50;
        public bool showNarrative = true;
    }

    public sealed class Social
    {
        public string cloudFilename = "";
        public string icloudPlayedTime = "";
    }

    /// <summary>Where the catalogue of the publisher's apps comes from. Without a host it is the game's own copy.</summary>
    public sealed class CrossPromotion
    {
        /// <summary>With its scheme, and without a closing slash.</summary>
        public string host = "";
        public string infoFileId = "";
        public float timeOut = 10;
    }

    public sealed class Msg
    {
        /// <summary>The most messages that run in one frame.</summary>
        public int oneTimeProcessCount = 30;
    }

    /// <summary>The object pools. A limit of -1 is no limit.</summary>
    public sealed class Pool
    {
        public int reallocateCount = 2;
        public List<Data> datas = [];
        public int modelMaxCount = 1;

        public sealed class Data
        {
            public eResource resourceId;
            public int initCount;
            public int maxCount;
            public bool isUi;
        }
    }

    public sealed class VersionCheck
    {
        public int checkCount = 1;
        public float timeOut = 3;
    }

    public sealed class Ads
    {
        public bool isTest = true;
        public List<string> testDevices = [];
        public int missionNativeScrollItemIndex = 9;
    }

    public sealed class ItemGainEvent
    {
        public float moveSpeed = 10;
    }

    public sealed class LandObject
    {
        /// <summary>How long an animal that has met another ignores further meetings.</summary>
        public float triggerCoolTime = 3;

        public float terraiSurfaceRotationTimeScale = 5;
    }

    /// <summary>The reveal of a newly built land object.</summary>
    public sealed class LoadObjectEvent
    {
        public float runPatternDelay = 3;
        public float cameraWatchingTime = 2;
        public float trackingRotationSmooth = 3;
        public float trackingMoveTime = 0.6f;
        public ScaleCreateEffect scaleCreateEffect = new();
        public RiseUpCreateEffect riseUpCreateEffect = new();

        public sealed class ScaleCreateEffect
        {
            public List<float> scales = [1.1f, 0.95f, 1.05f, 0.98f, 1];
            public float scaleAniTime = 0.1f;
        }

        public sealed class RiseUpCreateEffect
        {
            public float riseUpTime = 2;
            public float shakeTime = 0.5f;
        }
    }

    /// <summary>The options of a player who has chosen none.</summary>
    public sealed class DefaultOption
    {
        public eHand hand = eHand.Right;
        public eWasteOpenCount wasteOpenCount = eWasteOpenCount.Three;
        public bool blur;
    }

    public sealed class Tutorial
    {
        public string snapShotFileName = "TutorialSnapShot";
    }

    public sealed class ClickScaleEffect
    {
        public float maxValue = 1.1f;
        public float speed = 10;
    }

    public sealed class BonusEvent
    {
        public float turnOpenCardSpeed = 300;
        public float turnStampScaleUpTimeRate = 0.9f;
        public float turnStampScaleUpValue = 1.5f;
    }

    public sealed class Narrative
    {
        public int bgmId = 3;
        public eSoundId unlockDoorSfxId = eSoundId.Bonus_Start;
    }

    public sealed class Firebase
    {
        /// <summary>Events about single deals are logged only for a player's first so many.</summary>
        public int logSettingCountBoundary = 30;
    }
}
