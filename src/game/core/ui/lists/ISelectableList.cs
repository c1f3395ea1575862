/*
 * BaseItem.Focus passes its order number here to select itself.
 */
namespace Farlane.Core;

public interface ISelectableList
{
    void SelectItem(int id);
    void DeselectItem(int id);
}
