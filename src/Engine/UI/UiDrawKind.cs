namespace Strongbox.Engine.UI;

public enum UiDrawKind
{
    Image,
    Text,
}
