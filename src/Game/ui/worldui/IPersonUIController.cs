using Wardex.Platform;

/// <summary>The markers over a person as the person drives them: bound when given, cleared when the person goes.</summary>
public interface IPersonUIController
{
    void Init(Person? person);

    void Destroy();

    /// <summary>Shows or hides the person's markers (hidden while the player places or moves an item).</summary>
    void SetVisible(bool visible);

    /// <summary>A new thought: a pleasant one shows in a white bubble, an unpleasant one in a red one.</summary>
    void ShowThoughtBubble(bool positive, ArtObject? thoughtImage);

    void ShowCommentBubble();
}
