/// <summary>A component that shows a text: the screen's rich-text label or the world-space one.</summary>
public interface ITextLabel
{
    string Text { get; set; }
}
