/*
 * Lays out the nickname prompt and, above it, an error sheet that starts hidden until Open shows
 * it.
 */
namespace Verdanta.UI;

public sealed partial class NicknamePromptPopup : IHasView
{
    public static Node View()
    {
        var popup = new NicknamePromptPopup();
        var view = popup.Frame(
            Ribbon(Title("[#Popups.Nickname.Title]", 56)),
            CloseButton(popup.OnCloseClicked),
            Figure("popups/Nickname", 240),
            Body("[#Popups.Nickname.Message]"),
            Field("[#Popups.Nickname.Placeholder]").As(out popup.NicknamePrompt),
            TextButton(Tone.Green, "[#Popups.Nickname.Accept]", popup.OnAcceptClicked)
        );
        // The field exists only once Frame's arguments have been evaluated, so its handler is
        // attached afterwards.
        popup.NicknamePrompt.Submitted = popup.OnSubmitted;
        popup.NicknamePromptRoot = popup.Container;
        var error = Sheet(
            Ribbon(Title("[#Popups.Nickname.ErrorTitle]", 56), Tone.Red),
            null,
            Body("", 600).Tall(130).Truncated().Localised().As(out popup.ErrorLabel),
            TextButton(Tone.Green, "[#Popups.Ok]", popup.OnCloseErrorClicked)
        );
        return view.Holding(Group("Error", Dimmer(), error).Inactive().As(out popup.ErrorDisplayRoot));
    }
}
