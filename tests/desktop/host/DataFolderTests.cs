using Zemora.Tools;

namespace Zemora.Desktop.Tests;

public sealed class DataFolderTests
{
    // Only a lock that another holder keeps means that another copy runs; any other failure to open the lock is something
    // else, and is said as what it is.
    [Fact]
    public void onlyALockHeldElsewhereIsTakenForAnotherCopy()
    {
        using var folder = new TemporaryFolder();
        string lockFile = Path.Combine(folder.path, "game.lock");
        using var held = openLock(lockFile);

        Assert.True(DataFolder.isHeldByAnother(Assert.ThrowsAny<IOException>(() => openLock(lockFile))));
        Assert.False(DataFolder.isHeldByAnother(Assert.ThrowsAny<IOException>(() => openLock(Path.Combine(lockFile, "inside")))));
        Assert.False(DataFolder.isHeldByAnother(Assert.ThrowsAny<IOException>(() => File.WriteAllBytes("/dev/full", [1]))));
    }

    private static FileStream openLock(string path) => new(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
}
