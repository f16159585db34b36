/*
 * Selects the test an AnimatorCondition makes and the parameter type it needs.
 */
namespace Engine.Animation;

internal enum ConditionMode
{
    IsTrue,
    IsFalse,
    Greater,
    Less,
    Triggered,
}
