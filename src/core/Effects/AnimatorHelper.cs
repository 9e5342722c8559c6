using System.Globalization;

namespace Tarvello;

/// <summary>Calls that do nothing to an animator which is missing or switched off.</summary>
public static class AnimatorHelper
{
    public static bool IsPlaying(Animator? animator, string name) => Usable(animator)?.CurrentState == name;

    public static void SetTrigger(Animator? animator, string name) => Usable(animator)?.SetTrigger(name);

    public static void SetParameter(Animator? animator, string name, float value) =>
        Usable(animator)?.SetFloat(name, value);

    public static void SetParameter(Animator? animator, string name, int value) =>
        Usable(animator)?.SetInteger(name, value);

    public static void SetParameter(Animator? animator, string name, bool value) =>
        Usable(animator)?.SetBool(name, value);

    public static float GetFloat(Animator? animator, string name) => Usable(animator)?.GetFloat(name) ?? 0;

    public static int GetInteger(Animator? animator, string name) => Usable(animator)?.GetInteger(name) ?? 0;

    public static bool GetBool(Animator? animator, string name) => Usable(animator)?.GetBool(name) ?? false;

    public static void Play(Animator? animator, string name) => Placed(animator)?.Play(name);

    public static bool IsParameterExit(Animator? animator, string name) => animator?.HasParameter(name) ?? false;

    public static bool IsStateExit(Animator? animator, string stateName) => animator?.HasState(stateName) ?? false;

    public static void SetIntegerIfExitParameter(Animator? animator, string name, int value)
    {
        if (IsParameterExit(animator, name))
            Placed(animator)?.SetInteger(name, value);
    }

    public static void PlayIfExitState(Animator? animator, string stateName)
    {
        if (IsStateExit(animator, stateName))
            Play(animator, stateName);
    }

    private static Animator? Usable(Animator? animator) => animator is { IsRunning: true } ? animator : null;

    private static Animator? Placed(Animator? animator) => animator is { Node.IsLive: true } ? animator : null;
}

/// <summary>
/// Holds its node's animator back for a random time, so that copies of one animation do not run in step.
/// </summary>
public sealed class AnimatorRandomStarter(float shortestWait = 0, float longestWait = 1) : Component
{
    private readonly DelayGetComponent<Animator> _animator = new();

    protected override void OnStarted()
    {
        if (_animator.Get(Node) is not { } animator)
            return;
        animator.Enabled = false;

        // A free wait: hiding the node in between must not leave the animator off for good.
        Clock.After(Rng.Range(shortestWait, longestWait), () => animator.Enabled = true);
    }
}

/// <summary>Sets a parameter when the state that carries it is entered.</summary>
public sealed record ParameterSetter(
    string ParameterKey, string SetValue, ParameterSetter.ParameterType Type = ParameterSetter.ParameterType.Bool)
    : IStateBehaviour
{
    public enum ParameterType
    {
        Int = 0,
        Bool = 1,
        Float = 2,
    }

    public void OnStateEnter(Animator animator)
    {
        if (Type == ParameterType.Int)
            animator.SetInteger(ParameterKey, int.Parse(SetValue, CultureInfo.InvariantCulture));
        else if (Type == ParameterType.Float)
            animator.SetFloat(ParameterKey, float.Parse(SetValue, CultureInfo.InvariantCulture));
        else
            animator.SetBool(ParameterKey, bool.Parse(SetValue));
    }
}
