namespace Game;

/// <summary>Settings read on first use from "Settings/" + the class's name. What the file leaves out keeps its default.</summary>
public abstract class SettingsAsset<T> where T : SettingsAsset<T>
{
    private static readonly RunLocal<T> m_instance = new(load);

    public static T instance => m_instance.value;

    private static T load()
    {
        string path = $"Settings/{typeof(T).Name}";
        return Content.read<T>(path) ?? throw new FileNotFoundException($"{path} is missing.");
    }
}
