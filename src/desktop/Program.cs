/*
 * Starts the desktop host with the scene _First and returns its result as the exit code.
 */
using Zemora.Desktop;

return DesktopHost.run(() => Scenes.load("_First"));
