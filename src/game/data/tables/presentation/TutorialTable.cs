namespace Game;

/// <summary>The steps of both tutorials.</summary>
public sealed class TutorialTable : Table<TutorialRow>
{
    public TutorialRow? findRowByCardId(int cardId) => rows.FirstOrDefault(row => row.cardId == cardId);
}
