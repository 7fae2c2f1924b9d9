/*
 * Lists the alignments a label chooses from; an unset value is Left.
 */
namespace Weldwing.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
