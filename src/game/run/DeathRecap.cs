using System.Globalization;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Run;

/// <summary>
/// The end screen's table of the last blows the hero took before he fell, oldest first, the felling
/// one marked and lit: who struck, with what, its element, the damage and the health it left. It keeps
/// the rows it was shown with (<see cref="Show"/>, when the screen opens), so the screen shows the same
/// after a playback and the dump can tell them; its texts follow the language while it is shown.
/// </summary>
public sealed class DeathRecap : Component
{
    /// <summary>The columns, left to right.</summary>
    public const int Columns = 5;

    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    private readonly TakenBlow[] _rows = new TakenBlow[HeroBlowLog.Capacity];

    // Set by the scene: each row's object (its lit box), its cells by column, and the line shown with no row.
    public SceneObject[] rows = [];
    public Image[] marks = [];
    public Text[][] cells = [];
    public Text? none;

    /// <summary>The text of the rows that are not the felling blow, and of the felling one.</summary>
    public Rgba plain = Rgba.White;
    public Rgba killing = Rgba.White;

    /// <summary>The rows shown, 0 to <see cref="HeroBlowLog.Capacity"/>.</summary>
    public int Count { get; private set; }

    /// <summary>The row <paramref name="index"/>, 0 the oldest.</summary>
    public TakenBlow this[int index] =>
        (uint)index < (uint)Count ? _rows[index] : throw new ArgumentOutOfRangeException(nameof(index));

    protected override void OnEnabled()
    {
        Lang.LanguageChanged += Fill;
        Fill();
    }

    protected override void OnDisabled() => Lang.LanguageChanged -= Fill;

    /// <summary>Takes the blows of <paramref name="log"/> as the rows to show.</summary>
    public void Show(HeroBlowLog log)
    {
        Count = Math.Min(log.Count, _rows.Length);
        for (var i = 0; i < Count; i++)
            _rows[i] = log[i];
        Fill();
    }

    private void Fill()
    {
        none?.Owner.SetActive(Count == 0);
        for (var i = 0; i < rows.Length; i++)
        {
            var shown = i < Count;
            rows[i].SetActive(shown);
            if (!shown || i >= cells.Length)
                continue;
            var blow = _rows[i];
            var texts = cells[i];
            var colour = blow.Killing ? killing : plain;
            if (i < marks.Length)
                marks[i].Owner.SetActive(blow.Killing);
            Put(texts, 0, (blow.Killing ? DeathRecapTexts.KillingMark : "") + Lang.Of(DeathRecapTexts.Dealer(blow.Source.Dealer)), colour);
            Put(texts, 1, Lang.Of(DeathRecapTexts.Move(blow.Source.Move)), colour);
            Put(texts, 2, Lang.Of(DeathRecapTexts.Element(blow.Element)), colour);
            Put(texts, 3, blow.Damage.ToString(CultureInfo.InvariantCulture), colour);
            Put(texts, 4, blow.HealthLeft.ToString(CultureInfo.InvariantCulture), colour);
        }
    }

    private static void Put(Text[] texts, int column, string value, Rgba colour)
    {
        if (column >= texts.Length)
            return;
        texts[column].Value = value;
        texts[column].Color = colour;
    }
}
