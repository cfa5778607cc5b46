using Zemora.Desktop;
using Zemora.Testing;

// The desktop host without the game: it prints what happens to it, so that a test can watch from outside, and a test can
// make its data folder refuse the saves.
RefusedSaves.install();
Content.overlay(Path.Combine(AppContext.BaseDirectory, "sample-content"));
// Its scenes try out single pieces of the host, and none of them is a scene of the game with a root of its own.
Scenes.areRootsRequired = false;
return DesktopHost.run(() => Scenes.load(Environment.GetEnvironmentVariable("SAMPLE_SCENE") ?? "Sample"));
