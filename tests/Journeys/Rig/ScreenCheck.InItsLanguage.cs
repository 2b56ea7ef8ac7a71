namespace Verdanta.Journeys;

internal sealed partial class ScreenCheck
{
    /// <summary>
    /// The texts that stay as the screen first showed them, by the test given, though the language has changed; not
    /// what somebody typed.
    /// </summary>
    private IEnumerable<(ScreenFault Kind, string Fault)> InItsLanguage(Func<Label, bool>? hasNotFollowed) =>
        mTexts
            .Where(text => hasNotFollowed?.Invoke(text.Label) == true && !Wording.IsTyped(text.Label))
            .Select(text => (ScreenFault.DoesNotFollow, $"{Name(text)} stays in the language it was written in"));
}
