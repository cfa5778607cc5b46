namespace Game;

public sealed partial class GameSettings
{
    /// <summary>How the cards lie and move.</summary>
    public sealed class Solitaire
    {
        public Tableau tableau = new();
        public Shuffle shuffle = new();
        public NotMoveCardShake notMoveCardShake = new();
        public HintCardShake hintCardShake = new();

        /// <summary>In degrees a second.</summary>
        public float turnOpenCardSpeed = 300;

        public float autoCompleteWaitTime = 1;
        public float createModelEffectDelay;
        public float activeBlurBoundaryFps = 45;
        public float cardMoveSmoothTime = 0.1f;

        /// <summary>A sliding card has arrived when its squared distance from the target is at most this.</summary>
        public float cardMoveSmoothEpsilon = 0.001f;

        public float cardLerpMoveTime = 0.1f;

        /// <summary>The share of the next object's price from which the heart gauge shows that it is near.</summary>
        public float nextObjectEffectHeartPercent = 0.8f;

        /// <summary>The four corners of the square that the table's colour is picked from.</summary>
        public List<Color> bgColors = [];

        /// <summary>By <see cref="eCardCombo"/>.</summary>
        public List<Color> comboColors = [];

        public CardIndex cardIndex = new();

        public sealed class Tableau
        {
            public float throwCardInterval = 0.03f;
            public float openPrevCardOffsetY = -30;
            public float closePrevCardOffsetY = -15;

            /// <summary>How far a card lies from the one beneath it, in world units.</summary>
            public float getCardOffetY(bool isPrevCardOpen) => isPrevCardOpen ? openPrevCardOffsetY : closePrevCardOffsetY;
        }

        public sealed class Shuffle
        {
            public float smoothTime = 0.2f;
            public float translateDelay = 0.1f;

            /// <summary>The playable cards that a shuffle always brings to the front of the stock.</summary>
            public int maxCanMoveCardCount = 2;

            /// <summary>How much less likely each further card is to join them.</summary>
            public float canMoveProbabilityReductionValue = 0.1f;
        }

        public sealed class NotMoveCardShake
        {
            public int count = 4;
            public MinMax offset;
            public float time = 0.05f;
        }

        public sealed class HintCardShake
        {
            public int count = 4;
            public float delay = 0.05f;
            public MinMax zRange;
        }

        /// <summary>The positions in a deal's order that become the face-up cards, the face-down ones and the stock.</summary>
        public sealed class CardIndex
        {
            public List<int> tableauOpenCards = [];
            public List<int> tableauCloseCards = [];
            public List<int> wasteCards = [];
        }
    }
}
