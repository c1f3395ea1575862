/*
 * Lets a caller show or hide something, such as a Pane, without knowing its type.
 */
namespace Farlane.Core;

public interface IHideable
{
    void Show();
    void Hide();
}
