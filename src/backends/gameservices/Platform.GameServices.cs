/*
 * Adds the game services, which start as the local ones with their files in the data folder.
 */
namespace Zemora.Backends;

public static partial class Platform
{
    private static readonly RunLocal<IGameServices> m_gameServices = new(() => new LocalGameServices(App.dataFolder));

    public static IGameServices gameServices
    {
        get => m_gameServices.value;
        set => m_gameServices.value = value;
    }
}
