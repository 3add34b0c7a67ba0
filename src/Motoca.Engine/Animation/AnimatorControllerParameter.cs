namespace Motoca.Engine;

/// <summary>One named parameter of an animator and its value.</summary>
public readonly record struct AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float value)
{
    public bool boolValue => value != 0f;
    public int intValue => (int)value;
}
