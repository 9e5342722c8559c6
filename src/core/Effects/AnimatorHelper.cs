/*
 * Wraps animator calls so that callers need no null or state checks of their own. Setters and
 * readers first pass the animator through a gate that returns it or null, and the null-conditional
 * call then does nothing or yields a default. Usable asks for IsRunning, Placed only for a live
 * node, and the two existence checks only for an animator that is not null.
 */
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

    /// <summary>
    /// The 0 given for an unusable animator cannot be told from a parameter that holds 0.
    /// </summary>
    public static float GetFloat(Animator? animator, string name) => Usable(animator)?.GetFloat(name) ?? 0;

    public static int GetInteger(Animator? animator, string name) => Usable(animator)?.GetInteger(name) ?? 0;

    public static bool GetBool(Animator? animator, string name) => Usable(animator)?.GetBool(name) ?? false;

    public static void Play(Animator? animator, string name) => Placed(animator)?.Play(name);

    public static bool IsParameterExit(Animator? animator, string name) => animator?.HasParameter(name) ?? false;

    public static bool IsStateExit(Animator? animator, string stateName) => animator?.HasState(stateName) ?? false;

    /// <summary>
    /// Sets through Placed, so unlike SetParameter it does not ask for IsRunning.
    /// </summary>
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

    /// <summary>
    /// The pattern also fails on null, so a missing animator and a stopped one take the same path.
    /// </summary>
    private static Animator? Usable(Animator? animator) => animator is { IsRunning: true } ? animator : null;

    private static Animator? Placed(Animator? animator) => animator is { Node.IsLive: true } ? animator : null;
}
