namespace Tavlib;

/// <summary>A loading screen: it shows itself, runs a container's steps in turn, hides itself and is destroyed.</summary>
public class UILoading : UIPanel
{
    /// <summary>The tag of the canvas that outlives scenes, so that the screen stays up while the scene is replaced.</summary>
    public const string LOADING_CANVAS_TAG = "LoadingCanvas";

    private LoadingContainer m_loadingContainer = null!;

    public virtual void start(LoadingContainer loadingContainer)
    {
        Console.assert(loadingContainer is not null, "loadingContainer is null");
        m_loadingContainer = loadingContainer!;
        setParent();
        startRoutine(coSequence());
    }

    protected virtual void setProgress(int itemIndex, float progress)
    {
    }

    protected virtual void setParent()
    {
        if (Node.findWithTag(LOADING_CANVAS_TAG) is { } canvas)
            UGUIHelper.setParent(canvas, node, isFullScreen: true);
        else
            Console.error("{0} 태그를 가진 Canvas(DontDestroyObject를 가진)를 찾을 수 없습니다.", LOADING_CANVAS_TAG);
    }

    protected virtual IEnumerator coShow()
    {
        yield return null;
    }

    protected virtual IEnumerator coHide()
    {
        yield return null;
    }

    private IEnumerator coSequence()
    {
        yield return startRoutine(coShow());

        for (int i = 0; i < m_loadingContainer.itemCount; i++)
        {
            int itemIndex = i;
            bool isDone = false;
            m_loadingContainer.run(itemIndex, progress =>
            {
                setProgress(itemIndex, progress);
                isDone |= progress >= 1;
            });

            while (!isDone)
                yield return null;
        }

        yield return startRoutine(coHide());
        destroy(this);
    }
}
