using System.Numerics;
using Haulvex.Game.Vehicles;
using Haulvex.Game.Vehicles.Autopilot;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>The steps the hand-over levels' solutions share: the truck backed up to where the forklift takes over.</summary>
public static class HandOverSolutionSteps
{
    /// <summary>
    /// Backs the truck from <paramref name="from"/> towards <paramref name="to"/> until it stands on
    /// its stop (<paramref name="onStop"/>) or the mission has reached <paramref name="handOverStep"/>,
    /// then waits up to 10 s for that step (<paramref name="takesOver"/>: the other vehicle's turn).
    /// </summary>
    public static Solution BackUpToStop(this Solution solution, Vector3 from, Vector3 to, Func<truckController> truck, Func<int> stepsDone,
        int handOverStep, string onStop, string takesOver) => solution
        .Add(new DriveUntilGoal([from, to], () => truck().stopStableValue > 0 || stepsDone() >= handOverStep, onStop)
        {
            Reverse = true,
            Speed = 9f,
            TimeoutSeconds = 40f,
        })
        .WaitUntil(() => stepsDone() >= handOverStep, takesOver, 10f);
}
