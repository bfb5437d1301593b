using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Draws raylib's plain shapes (rectangles, rounded boxes, sectors) in their corners' colour alone. raylib colours
/// a shape by the white patch of its shapes texture, which lies on a mipmapped atlas page: the software renderer
/// filters that patch for every pixel a shape covers, so a dim over the whole screen cost as much as a copy of the
/// screen. The patch is plain white, so leaving the texture out gives the same colours. The shader stays on from
/// one shape to the next and is left only before something textured is drawn: each switch sends raylib's batch.
/// </summary>
internal sealed class FlatShapes : IDisposable
{
    const string Fragment = "#version 330\nin vec4 fragColor;\nout vec4 finalColor;\nvoid main() { finalColor = fragColor; }\n";

    Shader shader;
    bool tried, valid, active;

    /// <summary>Shapes drawn from now on skip the texture (when the shader compiled).</summary>
    public void Use()
    {
        if (active)
            return;
        if (!tried)
        {
            tried = true;
            shader = Raylib.LoadShaderFromMemory(null, Fragment);
            valid = Raylib.IsShaderValid(shader);
            if (!valid)
                Log.Warning("the flat shapes shader did not compile; shapes are drawn with the shapes texture");
        }
        if (!valid)
            return;
        Raylib.BeginShaderMode(shader);
        active = true;
    }

    /// <summary>Back to raylib's own shader, before a texture, a text or another shader is drawn.</summary>
    public void Leave()
    {
        if (!active)
            return;
        Raylib.EndShaderMode();
        active = false;
    }

    public void Dispose()
    {
        Leave();
        if (valid)
            Raylib.UnloadShader(shader);
        valid = false;
    }
}
