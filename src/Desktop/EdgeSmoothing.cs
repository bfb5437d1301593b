using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Smooths the stair-steps along the edges of what is drawn into it, for far less than multisampling costs a
/// software renderer: the picture is drawn into a texture of the window's size, then copied onto the screen
/// through a shader that looks at each pixel's four diagonal neighbours, finds the direction of an edge
/// through it from their brightness, and blends the pixel with samples along that edge (never across it), so
/// flat areas and sharp detail stay as they are. Without the shader, the picture is copied as it stands.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    RenderTexture2D target;
    bool hasTarget;
    Shader shader;
    bool shaderTried, shaderValid;
    int texelLocation;

    /// <summary>The off-screen picture the world is drawn into, made by <see cref="Begin"/>.</summary>
    public RenderTexture2D Picture => target;

    /// <summary>Begins drawing into the off-screen picture (made again when the window's size changed).</summary>
    public void Begin()
    {
        int width = Math.Max(1, Raylib.GetRenderWidth()), height = Math.Max(1, Raylib.GetRenderHeight());
        if (!hasTarget || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (hasTarget)
                Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            // A sample along an edge by the picture's border stays inside it, rather than wrapping round to the
            // opposite border's pixels.
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
            hasTarget = true;
        }
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Ends the off-screen picture and draws it over the whole screen, smoothed.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        LoadShader();
        var size = new Vector2(target.Texture.Width, target.Texture.Height);
        // The picture covers the whole screen and replaces what was there: blending it over the last frame would
        // only cost a read of the screen for every pixel, a tenth of the pass on the software renderer.
        Rlgl.DisableColorBlend();
        if (shaderValid)
        {
            Raylib.SetShaderValue(shader, texelLocation, new Vector2(1 / size.X, 1 / size.Y), ShaderUniformDataType.Vec2);
            Raylib.BeginShaderMode(shader);
        }
        // A render texture's rows run bottom up: the source is read with a negative height.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, size.X, -size.Y),
            new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0, Color.White);
        if (shaderValid)
            Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    void LoadShader()
    {
        if (shaderTried)
            return;
        shaderTried = true;
        shader = Raylib.LoadShaderFromMemory(null, Fragment);
        shaderValid = Raylib.IsShaderValid(shader);
        if (shaderValid)
            texelLocation = Raylib.GetShaderLocation(shader, "texel");
        else
            Log.Warning("the edge smoothing shader did not compile; the world is drawn without it");
    }

    public void Dispose()
    {
        if (hasTarget)
            Raylib.UnloadRenderTexture(target);
        if (shaderValid)
            Raylib.UnloadShader(shader);
    }

    // The brightness of the pixel and of its four diagonal neighbours (read as they are, unfiltered) gives the
    // gradient; the edge runs across it. Where they hardly differ the pixel stays. Otherwise two filtered samples
    // a quarter of the gradient's reach along the edge on either side make the blend; where it leaves the
    // brightness the neighbourhood has (it reached over into something else) only half of it is taken.
    // The software renderer runs every line of this for every pixel, whichever way the test goes, so each sample
    // counts: two along the edge smooth a long stair-step as well as the four a wider blend would take. The screen
    // is left opaque, whatever see-through things drawn into the picture did to its alpha.
    const string Fragment = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 texel;
out vec4 finalColor;
const vec3 weights = vec3(0.299, 0.587, 0.114);
const float reach = 8.0;
void main()
{
    vec2 uv = fragTexCoord;
    ivec2 last = textureSize(texture0, 0) - ivec2(1);
    ivec2 p = ivec2(uv / texel);
    ivec2 lo = max(p - ivec2(1), ivec2(0)), hi = min(p + ivec2(1), last);
    vec4 centre = texelFetch(texture0, p, 0);
    float m = dot(centre.rgb, weights);
    float nw = dot(texelFetch(texture0, ivec2(lo.x, lo.y), 0).rgb, weights);
    float ne = dot(texelFetch(texture0, ivec2(hi.x, lo.y), 0).rgb, weights);
    float sw = dot(texelFetch(texture0, ivec2(lo.x, hi.y), 0).rgb, weights);
    float se = dot(texelFetch(texture0, ivec2(hi.x, hi.y), 0).rgb, weights);
    float low = min(m, min(min(nw, ne), min(sw, se)));
    float high = max(m, max(max(nw, ne), max(sw, se)));
    if (high - low < 0.04)
    {
        finalColor = vec4(centre.rgb, 1.0);
        return;
    }
    vec2 along = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
    float damp = max((nw + ne + sw + se) * 0.03125, 0.0078125);
    float scale = 1.0 / (min(abs(along.x), abs(along.y)) + damp);
    along = clamp(along * scale, vec2(-reach), vec2(reach)) * texel * 0.25;
    vec3 blend = 0.5 * (texture(texture0, uv - along).rgb + texture(texture0, uv + along).rgb);
    float b = dot(blend, weights);
    finalColor = vec4((b < low || b > high) ? 0.5 * (blend + centre.rgb) : blend, 1.0);
}";
}
