/*
 * Listens to the log and, when an entry of the Exception channel arrives, opens a message box
 * whose buttons end in quitApplication. logCallback filters the entries, openSendMailMsgBox picks
 * the box by whether a mail address is set, and openBox puts it in front of the other windows.
 * m_box is the shared state: while it is alive, further exceptions are ignored. Each call of
 * initialize subscribes again, so it must run only once.
 */
namespace Game;

/// <summary>After an exception has escaped: tells the player, offers to mail it where there is an address, and quits.</summary>
public sealed class ExceptionHandler : NonMonoSingleton<ExceptionHandler>
{
    private const int ASK_TO_MAIL_STRING_ID = 26020;

    private const int SORTING_ORDER = 20000;

    private Component? m_box;

    public void initialize() => Log.written += entry => logCallback(entry.message, entry.stackTrace, entry.channel);

    public void logCallback(string condition, string stackTrace, eLogChannel type)
    {
        if (type != eLogChannel.Exception || m_box.isAlive() || App.isQuitRequested)
            return;

        // The box depends on texts, settings and windows that the exception may have left
        // unusable, so a failure here quits the game without asking.
        try
        {
            openSendMailMsgBox(condition, stackTrace);
        }
        catch (Exception e)
        {
            Log.error($"The exception could not be shown to the player: {e}");
            quitApplication();
        }
    }

    public void openSendMailMsgBox(string condition, string stackTrace)
    {
        string body = StringHelper.get(eString.SendToExceptionMail);
        if (GameSettings.instance.app.helpMailAddress == "")
        {
            openBox(body, UIMessageBox.eType.OkCenter, quitApplication);
            return;
        }

        openBox($"{body}\n{StringHelper.get(ASK_TO_MAIL_STRING_ID)}", UIMessageBox.eType.OkCancel, () =>
        {
            sendMail(condition, stackTrace);
            quitApplication();
        });
    }

    public void sendMail(string condition, string stackTrace) => GameHelper.sendExceptionMail(getMailBody(condition, stackTrace));

    public string getMailBody(string condition, string stackTrace) => stackTrace;

    /// <summary>For a developer: the stack trace itself in a box.</summary>
    public void openEditorMsgBox(string condition, string stackTrace)
    {
        Console.trace(stackTrace);
        openBox(stackTrace, UIMessageBox.eType.OkCenter, quitApplication);
    }

    /// <summary>
    /// Joins product, version, condition and trace into one text and encrypts it with the exception
    /// pair, which whoever reads it needs too.
    /// </summary>
    public string getStackTraceEncode(string condition, string stackTrace) =>
        encode($"{App.PRODUCT_NAME}\n{App.version}\n\n{condition}\n{checkStackTrace(stackTrace)}");

    /// <summary>
    /// An entry can come without a trace; the trace of the current call then stands in, showing
    /// where the report was made.
    /// </summary>
    public string checkStackTrace(string? stackTrace) => string.IsNullOrEmpty(stackTrace) ? Environment.StackTrace : stackTrace;

    public string getSolitaireEncode() =>
        encode(Json.write(GameServerManager.instance.getVirtualDB<VirtualSolitaireDB>(eVirtualDB.SOLITAIRE), indented: true));

    public void quitApplication() => App.quit();

    private void openBox(string body, UIMessageBox.eType type, Action okCallback)
    {
        string title = StringHelper.get(eString.Information);
        m_box = GameUIManager.instance.openMessageBox(title, body, type, false, false, okCallback, quitApplication);
        // logCallback catches this and quits, so a box that is hidden or disabled does not leave
        // the player stuck.
        if (m_box is not { isActiveAndEnabled: true })
            throw new InvalidOperationException("The message box did not open.");

        // The exception may have left the windows faded out, or the loading screen or the tutorial standing over them.
        m_box.node.setParent(m_box.getComponentInParent<Canvas>()!.node, keepWorldPose: false);
        m_box.node.addComponent<Canvas>().sortingOrder = SORTING_ORDER;
    }

    private static string encode(string text) =>
        AES.Encode(text, AESSettings.instance.exception.iv, AESSettings.instance.exception.key);
}
