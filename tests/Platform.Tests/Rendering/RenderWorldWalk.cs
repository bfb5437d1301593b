namespace Wardex.Platform.Tests.Rendering;

internal static class RenderWorldWalk
{
    /// <summary>The nodes the drawing side's walk meets now, in the list's order.</summary>
    public static List<Visual> Walked(this RenderWorld render)
    {
        var walked = new List<Visual>();
        for (int i = render.NextInWalk(0); i >= 0; i = render.NextInWalk(i + 1))
            walked.Add(render.Visuals[i]);
        return walked;
    }
}
