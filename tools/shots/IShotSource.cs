namespace Zemora.Tools;

/// <summary>Gives <c>./dev shots</c> some of its pictures. Every class that implements this is found by itself.</summary>
public interface IShotSource
{
    IEnumerable<Shot> shots { get; }
}

/// <param name="name">Also the file's name: lower-case words joined by hyphens, the family first (<c>shop-items</c>).</param>
/// <param name="stage">Plays an empty game up to the picture. Unless it saves pictures itself, the next frame is saved.</param>
/// <param name="showsTexts">False for pictures of models and lands alone, which the check of the texts can leave out.</param>
public sealed record Shot(string name, Action<Studio> stage, bool showsTexts = true);
