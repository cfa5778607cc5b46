namespace Game;

/// <summary>How a card pack is obtained; a <c>Package</c> pack comes with an installed partner app.</summary>
public enum eCardPackBuy
{
    None = 0,
    Star = 1,
    Package = 2,
}
