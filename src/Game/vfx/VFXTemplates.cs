using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The object templates of the effects: the claim icon that flies over the HUD, the floating number on its
/// world canvas, the rising picture and the plain world effects. Each root carries the pooled behaviour
/// that runs it, so the effects manager's pools hand out working copies.
/// </summary>
public static class VFXTemplates
{
    /// <summary>Side of a claim icon in interface units, before its flight scale.</summary>
    public const float ClaimIconSize = 30;

    /// <summary>Side of a world effect's picture, in world units.</summary>
    public const float WorldEffectSize = 1.5f;

    /// <summary>Screen pixels per unit of a floating number's canvas: a scale-1 number (font 72) stands 24 pixels high.</summary>
    public const float TextCanvasScale = 1f / 3;

    /// <summary>The art each claim icon shows, by its flight animation.</summary>
    public static readonly IReadOnlyDictionary<ClaimVFXType, string> ClaimIconArt = new Dictionary<ClaimVFXType, string>
    {
        [ClaimVFXType.Coin] = "coin",
        [ClaimVFXType.Heart] = "heart",
        [ClaimVFXType.Diamond] = "diamond",
        [ClaimVFXType.Star] = "exp_star",
        [ClaimVFXType.RoomStorage] = "room_storage_box",
    };

    /// <summary>Registers the builders; the art is built from them on its first load.</summary>
    public static void Register()
    {
        TemplateLibrary.Register(ResourcesManager.ClaimParticlePath, BuildClaimParticle);
        TemplateLibrary.Register(ResourcesManager.WorldTextParticlePath, BuildTextParticle);
        foreach ((WorldVFXType type, string path) in ResourcesManager.WorldParticlePaths)
            TemplateLibrary.Register(path, type == WorldVFXType.WorldSpriteUp ? BuildSpriteParticle : BuildWorldParticle);
    }

    static void BuildClaimParticle(SceneObject root, ArtLibrary art)
    {
        var element = root.AddComponent<UIElement>();
        element.SetSize(ClaimIconSize, ClaimIconSize);
        element.BlocksRaycasts = false;
        root.AddComponent<RewardClaimParticle>();
        var icon = SceneObject.Create("Icon", root).AddComponent<Image>();
        icon.Element.Stretch();
        icon.RaycastTarget = false;
        icon.Sprite = art.Describe(ClaimIconArt[ClaimVFXType.Coin], ArtFamily.Icon);
        var animations = root.AddComponent<IconAnimationPlayer>();
        animations.Picture = icon;
        foreach ((ClaimVFXType type, string anim) in RewardClaimParticle.ClaimParticleAnimNames)
            animations.AddClip(anim, art.Describe(ClaimIconArt[type], ArtFamily.Icon));
    }

    static void BuildTextParticle(SceneObject root, ArtLibrary art)
    {
        root.AddComponent<WorldParticleText>();
        SceneObject text = SceneObject.Create("Text", root);
        var canvas = text.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldScale = TextCanvasScale;
        canvas.SortOrder = 5;
        canvas.Element.SetSize(480, 110);
        canvas.Element.BlocksRaycasts = false;
        var label = text.AddComponent<Label>();
        label.Alignment = Alignment.MiddleCenter;
        label.FontSize = WorldParticleText.DefaultTextSize;
        label.Bold = true;
        label.Wrap = false;
    }

    static void BuildWorldParticle(SceneObject root, ArtLibrary art)
    {
        root.AddComponent<WorldParticle>();
        Picture(SceneObject.Create("particles", root), art.Describe(root.Name, ArtFamily.Particle), WorldEffectSize);
    }

    // The picture sits under a holder that turns its 20-times scale into half a world unit.
    static void BuildSpriteParticle(SceneObject root, ArtLibrary art)
    {
        root.AddComponent<WorldParticleSprite>();
        SceneObject holder = SceneObject.Create("SpriteHolder", root);
        holder.LocalScale = new Vector3(0.5f / WorldParticleSprite.PictureScale);
        Picture(SceneObject.Create("Sprite", holder), art.Describe(root.Name, ArtFamily.Particle), 1);
    }

    // A picture facing the screen above everything on the floor, showing its art.
    static void Picture(SceneObject node, ArtObject look, float size)
    {
        var sprite = node.AddComponent<SpriteVisual>();
        sprite.Billboard = true;
        sprite.Size = new Vector2(size, size);
        sprite.SortingOrder = WorldSortingOrders.Highlight + 1;
        ArtView.Show(node, look);
    }
}
