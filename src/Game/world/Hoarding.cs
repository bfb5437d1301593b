using System.Numerics;
using Wardex.Platform;

/// <summary>A construction hoarding: striped panels along straight runs, with posts at their ends.</summary>
public static class Hoarding
{
    /// <summary>Every part of a hoarding is named from here, so looks that recolour their parts can leave it alone.</summary>
    public const string PartPrefix = "Hoarding";

    const float Thickness = 0.08f;
    const float PostSize = 0.16f;

    /// <summary>A hoarding round a rectangle of the parent's x-z plane.</summary>
    public static void Fence(SceneObject parent, Vector2 min, Vector2 max, float height)
    {
        Segment(parent, new Vector2(min.X, min.Y), new Vector2(max.X, min.Y), height);
        Segment(parent, new Vector2(max.X, min.Y), new Vector2(max.X, max.Y), height);
        Segment(parent, new Vector2(max.X, max.Y), new Vector2(min.X, max.Y), height);
        Segment(parent, new Vector2(min.X, max.Y), new Vector2(min.X, min.Y), height);
    }

    /// <summary>One straight run of panels from one point of the parent's x-z plane to another, along x or z.</summary>
    public static void Segment(SceneObject parent, Vector2 from, Vector2 to, float height)
    {
        Vector2 middle = (from + to) / 2;
        Vector2 extent = Vector2.Abs(to - from);
        bool alongX = extent.X >= extent.Y;
        float length = MathF.Max(extent.X, extent.Y);
        Vector3 size = alongX ? new Vector3(length, height, Thickness) : new Vector3(Thickness, height, length);
        var bottom = new Vector3(middle.X, 0, middle.Y);
        VisualParts.Box(parent, PartPrefix + "Panel", size, bottom, WorldPalette.HoardingPanel);
        Vector3 stripe = alongX ? new Vector3(length, height * 0.18f, Thickness + 0.01f) : new Vector3(Thickness + 0.01f, height * 0.18f, length);
        VisualParts.Box(parent, PartPrefix + "Stripe", stripe, bottom + new Vector3(0, height * 0.62f, 0), WorldPalette.HoardingStripe);
        var post = new Vector3(PostSize, height + 0.08f, PostSize);
        VisualParts.Box(parent, PartPrefix + "Post", post, new Vector3(from.X, 0, from.Y), WorldPalette.HoardingPost);
        VisualParts.Box(parent, PartPrefix + "Post", post, new Vector3(to.X, 0, to.Y), WorldPalette.HoardingPost);
    }
}
