namespace Zemora.Engine;

/// <summary>
/// What a game makes of the values in its store. The store takes it from the game's assemblies as they are included, so that
/// no program that runs the game opens its store without it.
/// </summary>
public interface IStoreJudge
{
    /// <param name="value">Null for a value that the newest copy lost (its key is gone, or holds an empty text) while an older
    /// copy holds it: what the judge makes of that loss.</param>
    static abstract eStoredValue judge(string key, object? value);
}
