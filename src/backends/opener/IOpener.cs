namespace Zemora.Backends;

/// <summary>Hands a link to whichever program the system has for it.</summary>
public interface IOpener
{
    /// <summary>False when nothing could take the link. It never throws.</summary>
    bool open(string url);
}
