/*
 * Keeps the reference resolution, 720 by 1280 at first, and stores a new one before raising the
 * event, so handlers can already read it.
 */
namespace Quillora.App.Ui;

// TODO(#5)
public partial class UIManager : MonoSingleton<UIManager>
{
    public Vector2 referenceResolution = new(720, 1280);

    public bool holdOnUpdateCoin;

    public event Action<Vector2>? eventChangeResolution;

    public void SetResolution(Vector2 resolution)
    {
        referenceResolution = resolution;
        eventChangeResolution?.Invoke(resolution);
    }

    public void HideLoading() { }

    public void HideCoinCurrentMenuLayer() { }

    public void OffPopupShopCoin() { }
}
