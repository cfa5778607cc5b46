using Zemora.Desktop;

// Every scene of the game has its own root, so one that builds without it is damaged.
Scenes.areRootsRequired = true;
return DesktopHost.run(() => Scenes.load("_First"));
