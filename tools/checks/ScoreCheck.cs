namespace Zemora.Tools;

/// <summary>Every score can be read and has been rendered.</summary>
internal sealed class ScoreCheck : IContentCheck
{
    public void run(CheckReport report)
    {
        foreach (var file in Score.files)
        {
            _ = new Score(file.yaml);
            if (!Content.exists<AudioClip>($"Sounds/{file.name}"))
                throw file.error("has not been rendered; run ./dev sounds");
        }
    }
}
