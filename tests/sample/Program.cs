using Zemora.Desktop;
using Zemora.Testing;

// The desktop host without the game: it prints what happens to it, so that a test can watch from outside, and a test can
// make its data folder refuse the saves.
RefusedSaves.install();
Content.overlay(Path.Combine(AppContext.BaseDirectory, "sample-content"));
return DesktopHost.run(() => Scenes.load(Environment.GetEnvironmentVariable("SAMPLE_SCENE") ?? "Sample"));
