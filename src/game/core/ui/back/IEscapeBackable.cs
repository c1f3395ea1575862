namespace Farlane.Core;

/// <summary>Something that answers the back key (Esc on the desktop) while it is the last one registered.</summary>
public interface IEscapeBackable
{
    void EscapeButtonAction();
}
