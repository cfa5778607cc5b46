namespace Tavlib;

/// <summary>Declares the framework's plain callback type.</summary>
public class Friend
{
    public delegate void Function();
}
