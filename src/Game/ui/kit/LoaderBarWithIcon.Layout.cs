using System.Numerics;
using Wardex.Platform;

public sealed partial class LoaderBarWithIcon
{
    /// <summary>A bar with its picture at the left, at <paramref name="position"/> from the row's top left; the picture pulses when the bar is raised.</summary>
    public static LoaderBarWithIcon Build(SceneObject row, string name, string icon, Colour fill, Vector2 position)
    {
        UIElement group = PanelLayout.Group(row, name, position, new Vector2(180, 28));
        var bar = group.SceneObject.AddComponent<LoaderBarWithIcon>();
        LoaderBar track = PanelLayout.Bar(group.SceneObject, "Track", new Vector2(32, 2), new Vector2(148, 24));
        track.BarFillImage!.Colour = fill;
        bar.BarFillImage = track.BarFillImage;
        bar.BarText = track.BarText;
        track.Enabled = false;
        Image picture = PanelLayout.Picture(group.SceneObject, "Icon", Vector2.Zero, new Vector2(28, 28));
        picture.Sprite = ArtLibrary.Current.Describe(icon, ArtFamily.Icon);
        UIElement pictureElement = picture.Element;
        bar.BarIcon = picture;
        bar.IconAnim = picture.SceneObject.AddComponent<TweenAnimation>();
        bar.IconAnim.Create = _ => Tweens.Scale(pictureElement, new Vector2(1.3f), 0.1f).SetLoops(1, LoopType.Yoyo);
        return bar;
    }
}
