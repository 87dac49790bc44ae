using Haulvex.Game.Frontend;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The stone counter's sign of a stone in the bucket: while <see cref="carrying"/> is active (the
/// guidance path to the targets, shown while a stone is carried) its badge lights up and its caption
/// says so, since the chase view rarely shows into the bucket.
/// </summary>
public sealed class StoneCarrySign : Component
{
    public const string IdleKey = "manualExca.counter";
    public const string CarryingKey = "manualExca.counter.carrying";

    public SceneObject? carrying;
    public Image badge = null!;
    public Sprite idle = null!;
    public Sprite lit = null!;
    public LocalizedText caption = null!;

    /// <summary>What the sign shows now: a stone in the bucket or not.</summary>
    public bool shown;

    protected override void OnUpdate()
    {
        bool now = carrying is { ActiveInHierarchy: true };
        if (now == shown) return;
        shown = now;
        badge.Sprite = now ? lit : idle;
        caption.Key = now ? CarryingKey : IdleKey;
        caption.Apply();
    }
}
