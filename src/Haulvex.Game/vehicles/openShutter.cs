using System.Numerics;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Vehicles;

/// <summary>
/// A warehouse roller shutter that rolls up, once, when the player's vehicle reaches its trigger:
/// the leaf's Y scale shrinks linearly to <see cref="minHeight"/> in 95 steps of 0.05 s (4.75 s),
/// then this trigger object goes.
/// </summary>
public sealed class openShutter : Component
{
    public const string PlayerTag = "Player";
    public const int StepCount = 95;
    public const float StepInterval = 0.05f;

    /// <summary>Guidance hidden when the shutter starts to open.</summary>
    public SceneObject[] directionObjects = [];

    /// <summary>The leaf; its local Y scale is its visible height (pivot at the roller).</summary>
    public Transform door = null!;

    public float currentHeight;

    /// <summary>The leaf's Y scale when fully open.</summary>
    public float minHeight;

    public float addValue;
    public int currentStep;
    public int steps = StepCount;
    public bool doorOpened;
    public AudioSource audio = null!;

    protected override void OnStarted()
    {
        steps = StepCount;
        currentHeight = door.LocalScale.Y;
        addValue = (currentHeight - minHeight) / steps;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (doorOpened || other.SceneObject.Tag != PlayerTag) return;
        doorOpened = true;
        foreach (var obj in directionObjects) obj.SetActive(false);
        audio.Play();
        InvokeRepeating(shutterStep, 0f, StepInterval);
    }

    public void shutterStep()
    {
        currentStep += 1;
        var scale = door.LocalScale;
        door.LocalScale = new Vector3(scale.X, scale.Y - addValue, scale.Z);
        if (currentStep < steps) return;
        CancelInvoke();
        Destroy(SceneObject);
    }
}
