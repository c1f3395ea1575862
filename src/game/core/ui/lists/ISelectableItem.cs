/*
 * BaseItemList calls these on its items as the selection moves.
 */
namespace Farlane.Core;

public interface ISelectableItem
{
    void Select();
    void Deselect();
}
