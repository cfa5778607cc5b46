using System.Text.Json;
using Game;

namespace Zemora.Watched;

/// <summary>What the <see cref="Lookout"/> saw in one frame. Points are in <see cref="Screen"/> space.</summary>
public sealed record Sight
{
    /// <summary>Asks for the place that the tutorial's step wants clicked.</summary>
    public const string TUTORIAL_TARGET = "<tutorial>";

    /// <summary>Asks for a card that a click would bring nearer to the win.</summary>
    public const string USEFUL_CARD = "<card>";

    private static readonly JsonSerializerOptions m_format = new() { IncludeFields = true };

    /// <summary>The game's own seconds, which on a slow machine fall behind the wall clock.</summary>
    public double time { get; init; }

    /// <summary>How many clicks have reached the game.</summary>
    public int clicks { get; init; }

    public string? scene { get; init; }

    /// <summary>None outside a land, and while it loads.</summary>
    public eMainState? state { get; init; }

    /// <summary>The tutorial's step, shown or about to be.</summary>
    public eTutorialId step { get; init; }

    /// <summary>The classes of the windows on the screen.</summary>
    public string[] windows { get; init; } = [];

    public string[] texts { get; init; } = [];

    /// <summary>How many animals and props stand in the land.</summary>
    public int models { get; init; }

    /// <summary>Where a click would reach what was asked for; null while none would.</summary>
    public Vector2? target { get; init; }

    public static Sight parse(string line) => JsonSerializer.Deserialize<Sight>(line, m_format)!;

    public bool shows<W>() => windows.Contains(typeof(W).Name);

    /// <summary>One line of JSON.</summary>
    public override string ToString() => JsonSerializer.Serialize(this, m_format);
}
