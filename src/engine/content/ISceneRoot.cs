namespace Zemora.Engine;

/// <summary>
/// The component of a scene's own root object, which sets the scene going. A scene file that builds without one has lost
/// the line that makes it a scene, and would stand still for good.
/// </summary>
public interface ISceneRoot;
