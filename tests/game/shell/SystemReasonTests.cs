namespace Game.Tests;

public sealed class SystemReasonTests : ServerTest
{
    // What the runtime throws on Linux for each refusal: a refusal worded in its own terms with the system's number beneath,
    // or the number itself. The words are the system's, which the game shows only where it has none of its own.
    public static TheoryData<Exception, eSystemReason> errors => new()
    {
        { new UnauthorizedAccessException("Access to the path '/d/prefs.json' is denied.", new IOException("Permission denied", 13)), eSystemReason.NoPermission },
        { new UnauthorizedAccessException("Access to the path '/d/prefs.json' is denied.", new IOException("Operation not permitted", 1)), eSystemReason.NoPermission },
        { new UnauthorizedAccessException("Access to the path '/d/prefs.json' is denied."), eSystemReason.NoPermission },
        { new UnauthorizedAccessException("Access to the path '/d/prefs.json' is denied.", new IOException("Read-only file system", 30)), eSystemReason.ReadOnly },
        { new IOException("Read-only file system", 30), eSystemReason.ReadOnly },
        { new IOException("No space left on device", 28), eSystemReason.DiskFull },
        { new IOException("Disk quota exceeded", 122), eSystemReason.DiskFull },
        { new IOException("Input/output error", 5), eSystemReason.DiskFailing },
        { new IOException("Too many open files", 24), eSystemReason.TooManyOpenFiles },
        { new IOException("Too many open files in system", 23), eSystemReason.TooManyOpenFiles },
        { new PathTooLongException("The path '/d/x' is too long, or a component of the specified path is too long."), eSystemReason.NameTooLong },
        { new IOException("File name too long", 36), eSystemReason.NameTooLong },
        { new IOException("Device or resource busy", 16), eSystemReason.InUse },
        { new IOException("Text file busy", 26), eSystemReason.InUse },
        { new IOException("The process cannot access the file '/d/prefs.json' because it is being used by another process.", 11), eSystemReason.InUse },
        { new IOException("Bad message", 74), eSystemReason.Other },
        { new IOException("Too many levels of symbolic links", 40), eSystemReason.Other },
        { new IOException("The file is not there"), eSystemReason.Other },
        { new FileNotFoundException("Could not find file '/d/prefs.json'."), eSystemReason.Other },
    };

    // Told from the system's number, never its words.
    [Theory]
    [MemberData(nameof(errors))]
    public void eachReasonIsToldFromTheSystemsNumber(Exception error, eSystemReason kind)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var reason = SystemReason.of(error);
        Assert.Equal(kind, reason.kind);
        Assert.Equal(kind == eSystemReason.Other, SystemReasonText.idOf(kind) == null);
    }

    // Every language has words for each reason that has a text, and a reason without one is shown as the system said it.
    [Fact]
    public void eachReasonHasWordsOfItsOwnInEveryLanguage()
    {
        var unknown = SystemReason.of(new IOException("Bad message", 74));
        foreach (var language in Enum.GetValues<eLanguage>())
        {
            game.relaunch(opened: () => GameSettings.instance.app.language = language);
            string english = language == eLanguage.En ? "" : "the disk is full";
            foreach (var kind in Enum.GetValues<eSystemReason>().Where(kind => kind != eSystemReason.Other))
            {
                string shown = SystemReasonText.shown(new SystemReason(kind, "system words"));
                Assert.False(string.IsNullOrWhiteSpace(shown) || shown == "system words" || shown.Contains(':'), $"{language}: {kind} is \"{shown}\"");
            }
            Assert.NotEqual(english, SystemReasonText.shown(new SystemReason(eSystemReason.DiskFull, "")));
            Assert.Equal("bad message", SystemReasonText.shown(unknown));
        }
    }

    // The whole line of a copy that would not open, as each script sets a reason off: the game's words, or the system's, in
    // the parentheses of the language, with no colon of another script glued in.
    [Theory]
    [InlineData(eLanguage.En, 13, "prefs.json cannot be opened (no permission).")]
    [InlineData(eLanguage.En, 74, "prefs.json cannot be opened (bad message).")]
    [InlineData(eLanguage.De, 28, "prefs.json lässt sich nicht öffnen (der Datenträger ist voll).")]
    [InlineData(eLanguage.Ru, 5, "Не удаётся открыть prefs.json (ошибка чтения или записи диска).")]
    [InlineData(eLanguage.Jp, 13, "prefs.json を開けません（アクセス権がありません）。")]
    [InlineData(eLanguage.Jp, 74, "prefs.json を開けません（bad message）。")]
    [InlineData(eLanguage.Cn, 30, "无法打开 prefs.json（磁盘为只读）。")]
    [InlineData(eLanguage.Th, 13, "เปิด prefs.json ไม่ได้ (ไม่มีสิทธิ์เข้าถึง)")]
    [InlineData(eLanguage.Th, 74, "เปิด prefs.json ไม่ได้ (bad message)")]
    public void aCopyThatWillNotOpenIsToldWithItsReasonInThePlayersLanguage(eLanguage language, int number, string line)
    {
        if (!OperatingSystem.IsLinux())
            return;
        string words = number switch { 13 => "Permission denied", 28 => "No space left on device", 5 => "Input/output error", 30 => "Read-only file system", _ => "Bad message" };
        var opening = new PrefsOpening { unopened = [("/d/prefs.json", SystemReason.of(new IOException(words, number)))], isShut = true };
        game.relaunch(opened: () => GameSettings.instance.app.language = language);

        var (body, isEnd) = SavedGameNotice.bodyOf(opening, "~/d");

        Assert.True(isEnd);
        Assert.Equal(line, body.Split('\n')[0]);
    }
}
