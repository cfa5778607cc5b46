namespace Game;

/// <summary>Records whether the offer of the magic move stands.</summary>
public sealed class VirtualProtocolCheckedMagicMove : VirtualProtocolDeal
{
    protected override S2C process(C2S c2s, VirtualSolitaireDB solitaireDB)
    {
        solitaireDB.solitaire.isCheckedMagicMove = ((C2S_CheckedMagicMove)c2s).isChecked;
        return new S2C_CheckedMagicMove();
    }
}
