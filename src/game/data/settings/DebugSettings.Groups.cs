namespace Game;

public sealed partial class DebugSettings
{
    public sealed class Tutorial
    {
        public bool isCompleteShop;
        public bool isCompleteGame;
    }

    public sealed class Console
    {
        public bool showTime = true;
        public Tavlib.Console.eLevel level = Tavlib.Console.eLevel.Max;

        /// <summary>Takes the place of <see cref="level"/> when above 0.</summary>
        public int customLevel;
    }

    public sealed class DefaultEnv
    {
        public List<Item> items = [];

        public sealed class Item
        {
            public eItem type = eItem.Star;
            public int count;
        }
    }

    /// <summary>Overrides of the deal; a number acts when it is above 0.</summary>
    public sealed class Solitaire
    {
        public enum ePlatform
        {
            None,
            Android,
            Ios,
        }

        public bool isSkipTanCardTable;
        public int autoTanCompleteCount;
        public float autoTanProbability;

        /// <summary>An order for every deal, as card ids separated by "/".</summary>
        public string settingCards = "";

        public bool isDebugCardColor;
        public bool isAutoCompleteHeartBonus;
        public int completeHeartBonus;
        public int playingHeart;
        public ePlatform needHeartPlatform;
    }

    public sealed class Lands
    {
        public int playLandId;
        public int lastLandId;
        public int lastLandObjectId;
    }

    public sealed class Statistics
    {
        public int winStraight;
        public int totalWin;
    }

    public sealed class DailyBonus
    {
        public int today;
    }

    /// <summary>The progress that a new profile's missions start with.</summary>
    public sealed class Mission
    {
        public int useShuffleItem;
        public int useHintItem;
        public int useUndoItem;
        public int adsReceiveItem;
        public int adsDoubleReward;
        public int adsReceiveHeart;
        public int adsReceiveStar;
        public int photoPicture;
        public int photoShare;
        public int cardDrawing;
        public int cardCollect;
    }
}
