/*
 * Loads each YAML template and scene and reports the components whose animator clips do not raise
 * the events that their code expects. The run method passes every component of a loaded tree to
 * check, which holds windows and message boxes to the rules for Open and Close clips and other
 * components to the table of motions. Both kinds then go through a search by method name. The
 * problems are lazy sequences read inside the attempt for their file, so an exception there is
 * reported against that file and the next one is still checked.
 */
using System.Reflection;
using Game;

namespace Zemora.Tools;

/// <summary>The game waits for certain clip events, and would stand still for good on a template that lacks one.</summary>
public sealed class ClipEventCheck : IContentCheck
{
    private const string ANIMATOR = "m_animator";
    private const string PARAMETER = MainMotionExtensions.PARAMETER;
    private const string OPEN_EVENT = nameof(UIGameWindow.onEndOpenAnimationEvent);
    private const string CLOSE_EVENT = nameof(UIGameWindow.onEndCloseAnimationEvent);

    /// <summary>
    /// Each motion has its own row because the search by name is content with any one clip that
    /// raises the method. If Intro raises onIntroAnimationEnd but FastIntro does not, only the
    /// FastIntro row reveals it.
    /// </summary>
    private static readonly (Type owner, eMainMotion motion, string method)[] m_motionEvents =
    [
        (typeof(MainCameraAnimator), eMainMotion.Intro, nameof(MainCameraAnimator.onIntroAnimationEnd)),
        (typeof(MainCameraAnimator), eMainMotion.FastIntro, nameof(MainCameraAnimator.onIntroAnimationEnd)),
        (typeof(MainCameraAnimator), eMainMotion.Result, nameof(MainCameraAnimator.onResultAnimationEnd)),
        (typeof(UISolitaire), eMainMotion.Intro, nameof(UISolitaire.onIntroEndAnimationEvent)),
        (typeof(UISolitaire), eMainMotion.ResultToReady, nameof(UISolitaire.onEndResultToReadyAnimationEvent)),
    ];

    // Without an animator a window does not wait for the delay of its close.
    private static readonly Type[] m_closedWithDelay =
        [typeof(UINotificationTimeRewardWindow), typeof(UINotificationLtuRewardWindow), typeof(UITutorialRewardWindow)];

    public void run(CheckReport report)
    {
        // Only the first folder counts: Templates/A/B is taken, while A/Templates/B is not.
        var files = Content.files.Where(file => file.extension == ".yaml" && file.path.Split('/')[0] is "Templates" or "Scenes");
        foreach (var file in files)
        {
            report.attempt(file.path + file.extension, () =>
            {
                var components = LoadCheck.loadTemplate(file)?.subtree().SelectMany(node => node.components) ?? [];
                foreach (string problem in components.SelectMany(check))
                    report.add(file.error(problem));
            });
        }
    }

    private static IEnumerable<string> check(Component component)
    {
        var type = component.GetType();
        var animator = AuthoredMember.find(type, ANIMATOR)?.get(component) as Animator;
        // The search by name looks at the animator found from the component itself, not at the one
        // held in m_animator. Except also drops repeated names, so overloads of a method give one
        // message.
        var missing = component is UIGameWindow or UIGameMessageBox
            ? missingOfWindow(type, animator).Concat(unraisedEvents(component, except: [OPEN_EVENT, CLOSE_EVENT]))
            : missingOfMotions(type, animator).Concat(unraisedEvents(component, except: []));
        return missing.Select(what => $"the {type.Name} of '{component.node.name}' needs {what}");
    }

    private static IEnumerable<string> missingOfWindow(Type type, Animator? animator)
    {
        if (animator is null)
        {
            // A missing animator is a mistake only for the listed types and for those that
            // override either event; for other windows nothing is reported.
            if (m_closedWithDelay.Contains(type) || overrides(type, OPEN_EVENT) || overrides(type, CLOSE_EVENT))
                yield return "an animator with Open and Close clips";

            yield break;
        }

        if (!animator.raises(nameof(eWindowMotion.Open), OPEN_EVENT))
            yield return $"an Open clip that raises {OPEN_EVENT}";
        if (!animator.raises(nameof(eWindowMotion.Close), CLOSE_EVENT))
            yield return $"a Close clip that raises {CLOSE_EVENT}";
        if (!animator.unscaled && type.IsAssignableTo(typeof(UIGameMessageBox)))
            yield return "an unscaled animator, since it opens while the game is paused";
    }

    /// <summary>
    /// Comparing with true makes null count as missing, so no animator, no clip chosen for the
    /// motion and a clip without the event all give the same message. Subclasses of an owner match
    /// no row.
    /// </summary>
    private static IEnumerable<string> missingOfMotions(Type type, Animator? animator) =>
        m_motionEvents
            .Where(rule => rule.owner == type)
            .Where(rule => animator?.clips.chosenBy(PARAMETER, (int)rule.motion)?.raises(rule.method) != true)
            .Select(rule => $"a clip for the motion {rule.motion} that raises {rule.method}");

    /// <summary>
    /// A method that is named as a clip's event is there to be called by the animator beside it. A window's own opening
    /// and closing events are the business of its base animator, which it may lack.
    /// </summary>
    private static IEnumerable<string> unraisedEvents(Component component, string[] except) =>
        component.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(method => method.Name)
            .Where(name => name.StartsWith("on") && (name.EndsWith("Event") || name.EndsWith("AnimationEnd")))
            .Except(except)
            .Where(name => component.getComponent<Animator>()?.clips.Any(clip => clip.raises(name)) != true)
            .Select(name => $"a clip that raises {name}");

    /// <summary>
    /// The base definition is the method's first declaration, so a different declaring type means
    /// an override, even one inherited from a class in between. Only public methods are found.
    /// </summary>
    private static bool overrides(Type type, string method) =>
        type.GetMethod(method) is { } found && found.GetBaseDefinition().DeclaringType != found.DeclaringType;
}
