/*
 * Plays a flight of one second each time the node is activated: the note is put back to its start,
 * then moved, turned, grown and faded together. View leaves the node inactive, so showing it is
 * what sets the note off.
 */
namespace Verdanta.Scene;

/// <summary>A musical note that springs up from where it is shown, and fades.</summary>
public sealed class DjNodeAnimator : BaseComponent
{
    public const float Seconds = 1;

    public Node Note = null!;

    public static Node View(Picture picture)
    {
        var animator = new DjNodeAnimator();
        return new Node("Note").With(animator).Holding(Sprite.Of(picture).As(out animator.Note)).Inactive();
    }

    protected override void OnActivate()
    {
        // One draw sets both the drift and the turn: 0.5 gives -15 degrees.
        var sideways = Chance.Range(-0.7f, 0.7f);
        (Note.Position, Note.Scale, Note.Rotation, Note.Opacity) = (default, default, 0, 1);
        Tween
            .Sequence()
            .Append(Note.MoveTo(new(sideways, 1), Seconds))
            .Join(Note.TurnTo(-30 * sideways, Seconds))
            .Join(Note.ScaleTo(1.3f, 0.3).Eased(Ease.OutBack))
            .Join(Note.FadeTo(0, Seconds).Eased(Ease.InCubic))
            .WhileActive(this);
    }
}
