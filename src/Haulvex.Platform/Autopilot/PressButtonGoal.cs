namespace Haulvex.Platform.Autopilot;

/// <summary>Waits until a UI button with this object name or label is on screen and usable, then clicks it.</summary>
public sealed class PressButtonGoal(string nameOrLabel) : AutopilotGoal
{
    public string NameOrLabel { get; } = nameOrLabel;

    public override string Description => "press \"" + NameOrLabel + "\"";

    public override bool Update(AutopilotContext context) => context.Click(context.FindButton(NameOrLabel));
}
