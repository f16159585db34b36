using Game.Player;
using System.Globalization;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Bots;

namespace Game.Modes;

/// <summary>
/// The start plate of a map piece, its checkpoint: the player touching it makes its stage the
/// race's saved stage and starts the stage; a bot touching it moves on to this piece's waypoints.
/// </summary>
public sealed class MapFinish : Behaviour, ITriggerHandler
{
    /// <summary>The name of the plate object in generated pieces.</summary>
    public const string ObjectName = "FINISH";

    public MapPiece? mapPieceParent;

    /// <summary>The plate of the very first piece, which starts reached.</summary>
    public bool IsFirst;

    /// <summary>The stage number shown and reported by this plate.</summary>
    public int MapNumber;

    public Label? MapNumberText;

    /// <summary>The plate can still take the reached colour.</summary>
    public bool canFinish = true;

    /// <summary>The coin on the plate, gone once the stage counts as completed.</summary>
    public GameObject? Coin;

    /// <summary>The plate's coloured surface.</summary>
    public Renderer? FinishPlate;

    /// <summary>The plate's colours; element 1 is the colour of a reached plate.</summary>
    public Color[] Colors = [Color.FromBytes(235, 235, 245), Color.FromBytes(76, 204, 90)];

    /// <summary>The plate was reached or pre-completed and ignores the player from now on.</summary>
    public bool isToggled;

    public void Init(MapPiece mapPiece)
    {
        mapPieceParent = mapPiece;
        if (IsFirst)
        {
            HideCoin();
        }
    }

    public void SetNumberText(int number)
    {
        MapNumber = number;
        if (MapNumberText is not null)
        {
            MapNumberText.Text = number.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Starts this plate's stage as if the player had stepped on it (the player spawns here).</summary>
    public void SetStartingPoint()
    {
        var onStart = mapPieceParent?.onStart;
        if (onStart is null)
        {
            Log.Error(Name + " error!");
            return;
        }

        onStart();
    }

    public void ToggleCompleted()
    {
        HideCoin();
        isToggled = true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(RaceTags.Bot) && mapPieceParent is not null)
        {
            other.GetComponentInParent<AdvancedBot>()?.Initialize(BotPoints(mapPieceParent), false);
        }

        if (!other.CompareTag(PlayerBody.Tag) || isToggled)
        {
            return;
        }

        isToggled = true;
        var race = RaceController.instance;
        race?.OnFinish(MapNumber);
        race?.SetCurrentRaceLevel(MapNumber);
        if (!IsFirst)
        {
            OnFinish();
            mapPieceParent?.onStart?.Invoke();
        }
    }

    private static List<BotsController.Point> BotPoints(MapPiece piece) => piece.botController?.GetProperPoints() ?? [];

    private void OnFinish()
    {
        if (!canFinish)
        {
            return;
        }

        canFinish = false;
        if (FinishPlate is not null && Colors.Length > 1)
        {
            FinishPlate.Material.Color = Colors[1];
        }
    }

    private void HideCoin()
    {
        Coin?.SetActive(false);
        OnFinish();
    }
}
