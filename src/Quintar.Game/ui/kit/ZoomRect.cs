/*
 * Opens one overlay for a picture or a message, shown and hidden through the canvas group's alpha
 * and pointer blocking. Both Show methods go through Open, which picks the frame to switch on. A
 * message's title and text must be cached from their labels before ShowMessage.
 */
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>Shows a picture or a text over the whole screen. Buttons call it through their authored events.</summary>
public sealed class ZoomRect : Behaviour
{
    [Authored] internal CanvasGroup canvasGroup = null!;
    [Authored] internal SceneObject zoomFrame = null!, zoomMessage = null!;
    [Authored] internal Image image = null!;
    [Authored] internal ScrollView messageScrollRect = null!;
    [Authored] internal UIRect messageRectTransform = null!;
    [Authored] internal Label message = null!;

    /// <summary>
    /// Both outlast Hide, so a title stays until another, perhaps empty, is cached.
    /// </summary>
    string title = "", text = "";

    public void CacheMessageTitle(Label label) => title = label.Text;
    public void CacheMessageText(Label label) => text = label.Text;

    public void ShowImage(Image source)
    {
        if (Open(source.Sprite is not null, picture: true)) (image.Sprite, image.KeepsAspect) = (source.Sprite, true);
    }

    public void ShowMessage()
    {
        if (!Open(title != "" || text != "", picture: false)) return;
        message.Text = title == "" ? text : $"<size=64>{title}</size>\n\n{text}";
        var view = messageScrollRect.Viewport ?? messageScrollRect.Rect;
        // The new text must be laid out before its height is compared below: 900 in a view of 600
        // scrolls, 500 does not.
        Layout.Rebuild(view);
        (messageScrollRect.HorizontalPosition, messageScrollRect.VerticalPosition) = (0f, 1f);
        messageScrollRect.Enabled = messageRectTransform.Size.y > view.Size.y;
    }

    public void Hide() => (canvasGroup.Alpha, canvasGroup.BlocksPointer) = (0f, false);

    bool Open(bool hasSomething, bool picture)
    {
        (canvasGroup.Alpha, canvasGroup.BlocksPointer) = (hasSomething ? 1f : 0f, hasSomething);
        // The overlay is hidden by now, even if it was open, and the frames stay as they were.
        if (!hasSomething) return false;
        zoomFrame.SetActive(picture);
        zoomMessage.SetActive(!picture);
        return true;
    }
}
