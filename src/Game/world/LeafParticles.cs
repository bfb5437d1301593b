using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A tree's falling leaves: a handful of small leaves that drop from the crown, drifting and turning, and are
/// gone when they reach the ground. Made once under the tree and replayed from the top whenever the tree swings
/// or hops; a replay while leaves still fall starts them all again.
/// </summary>
public sealed class LeafParticles : Component
{
    public const string LeavesObjectName = "Leaves";
    public const int LeafCount = 6;
    public const float FallSeconds = 1.6f;

    const float CrownRadius = 0.6f, CrownBottom = 0.9f, CrownTop = 1.6f, Drift = 0.35f;

    readonly SceneObject[] leaves = new SceneObject[LeafCount];
    readonly Vector3[] starts = new Vector3[LeafCount];
    readonly float[] phases = new float[LeafCount];
    float time = -1;

    /// <summary>Source of where the leaves start; the shared one unless a test sets its own.</summary>
    public Random? Random;

    /// <summary>The leaves are falling now.</summary>
    public bool IsPlaying => time >= 0;

    public IReadOnlyList<SceneObject> Leaves => leaves;

    /// <summary>Makes the leaves, hidden, in the crown's colour.</summary>
    public void Build(Rgba colour)
    {
        SceneObject holder = SceneObject.FindChild(LeavesObjectName) ?? SceneObject.Create(LeavesObjectName, SceneObject);
        for (int i = 0; i < LeafCount; i++)
        {
            leaves[i] = VisualParts.Box(holder, "Leaf", new Vector3(0.12f, 0.02f, 0.08f), Vector3.Zero, i % 2 == 0 ? colour : colour.Shade(0.15f)).SceneObject;
            leaves[i].SetActive(false);
        }
    }

    /// <summary>Lets the leaves fall from the crown.</summary>
    public void Play()
    {
        Random rng = Random ?? ListExtensions.Rng;
        for (int i = 0; i < LeafCount; i++)
        {
            if (leaves[i] == null)
                return;
            float angle = (float)(rng.NextDouble() * 2 * Math.PI);
            float reach = CrownRadius * (float)rng.NextDouble();
            float height = CrownBottom + (CrownTop - CrownBottom) * (float)rng.NextDouble();
            starts[i] = new Vector3(reach * MathF.Cos(angle), height, reach * MathF.Sin(angle));
            phases[i] = (float)(rng.NextDouble() * 2 * Math.PI);
            leaves[i].LocalPosition = starts[i];
            leaves[i].SetActive(true);
        }
        time = 0;
        ResumeFrameCalls();
    }

    protected override void Update()
    {
        if (time < 0)
        {
            // Nothing falls until the next replay.
            PauseFrameCalls();
            return;
        }
        time += Time.DeltaTime;
        float t = time / FallSeconds;
        for (int i = 0; i < LeafCount; i++)
        {
            SceneObject? leaf = leaves[i];
            if (leaf == null)
                continue;
            if (t >= 1)
            {
                leaf.SetActive(false);
                continue;
            }
            // Down to the ground, swaying to and fro as it goes.
            float sway = Drift * MathF.Sin(phases[i] + 3 * MathF.PI * t);
            Vector3 start = starts[i];
            leaf.LocalPosition = new Vector3(start.X + sway, start.Y * (1 - t), start.Z + sway * 0.5f);
            leaf.LocalEulerAngles = new Vector3(25 * MathF.Sin(phases[i] + 4 * t), 360 * t + phases[i] * 57.3f, 0);
        }
        if (t >= 1)
        {
            time = -1;
            PauseFrameCalls();
        }
    }
}
