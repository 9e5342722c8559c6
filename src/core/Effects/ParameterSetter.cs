/*
 * Parses SetValue when the animator enters the state, not when the record is built, so malformed
 * text throws only then. The invariant culture keeps "0.5" one half on devices that write decimals
 * with a comma.
 */
using System.Globalization;

namespace Tarvello;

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
        // Bool takes the last branch, where bool.Parse accepts "true" or "False" in any casing but
        // throws on "1".
        if (Type == ParameterType.Int)
            animator.SetInteger(ParameterKey, int.Parse(SetValue, CultureInfo.InvariantCulture));
        else if (Type == ParameterType.Float)
            animator.SetFloat(ParameterKey, float.Parse(SetValue, CultureInfo.InvariantCulture));
        else
            animator.SetBool(ParameterKey, bool.Parse(SetValue));
    }
}
