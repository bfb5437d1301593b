using Wardex.Platform;

/// <summary>
/// The builder of a single-instance panel, written next to the panel's controller: it makes the panel's tree
/// under the container it is given and returns the panel's component.
/// </summary>
public interface IUISingletonBuilder<TPanel>
{
    static abstract TPanel BuildPanel(SceneObject container);
}
