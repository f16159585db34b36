namespace Engine.Animation;

/// <summary>A state of a built controller: its name, what it plays and the transitions that leave it, in order.</summary>
internal sealed class ControllerState
{
    public ControllerState(string name, StateMotion motion)
    {
        Name = name;
        Motion = motion;
    }

    public string Name { get; }

    public StateMotion Motion { get; }

    public StateTransition[] Transitions { get; set; } = [];
}
