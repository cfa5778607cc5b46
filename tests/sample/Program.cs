using Zemora.Desktop;

// The desktop host without the game: it prints what happens to it, so that a test can watch from outside.
Content.overlay(Path.Combine(AppContext.BaseDirectory, "sample-content"));
return DesktopHost.run(() => Scenes.load(Environment.GetEnvironmentVariable("SAMPLE_SCENE") ?? "Sample"));
