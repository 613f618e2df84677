using System.Globalization;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>
/// Debug editor of the player record (scene "CheckData"): ten text fields, read from the record when
/// the scene starts and applied in field order by <see cref="Save"/>. A field that is not a whole
/// number, or a level past the tables, stops the save there with a message naming it; the fields
/// after it are not applied and nothing is flushed.
/// </summary>
internal class CheckLocalData : Behaviour
{
    public static readonly string[] FieldNames =
        ["mCoin", "mEnergy", "mLevel", "mWeaponOneLevel", "mHero_1", "mHero_2", "mHero_3", "mHero_4", "mHero_5", "mHEROID"];

    internal InputField? mCoin;
    internal InputField? mEnergy;
    internal InputField? mLevel;
    internal InputField? mWeaponOneLevel;
    internal InputField? mHero_1;
    internal InputField? mHero_2;
    internal InputField? mHero_3;
    internal InputField? mHero_4;
    internal InputField? mHero_5;
    internal InputField? mHEROID;

    /// <summary>Shows <see cref="Message"/> under the fields.</summary>
    internal Text? mMessage;

    private string message = "";

    /// <summary>Empty after a good save, else what was refused.</summary>
    public string Message
    {
        get => message;
        private set
        {
            message = value;
            if (mMessage is not null)
            {
                mMessage.Value = value;
            }
        }
    }

    public string GetField(int index) => Field(index).Value;

    public void SetField(int index, string text) => Field(index).Value = text;

    public void Read()
    {
        PlayerDataManager data = PlayerDataManager.Instance;
        SetField(0, Text(data.MCoin));
        SetField(1, Text(data.MEnergy));
        SetField(2, Text(data.MLevel));
        SetField(3, Text(data.MWeaponOneLevel));
        for (int hero = 1; hero < PlayerDataManager.MAXHeroId; hero++)
        {
            SetField(3 + hero, Text(data.GetWeaponTwoLevel(hero)));
        }

        SetField(9, Text(data.MWeaponTwoId));
    }

    /// <returns>False when a field was refused; <see cref="Message"/> then says which.</returns>
    public bool Save()
    {
        PlayerDataManager data = PlayerDataManager.Instance;
        for (int i = 0; i < FieldNames.Length; i++)
        {
            string text = GetField(i);
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            {
                Message = $"{FieldNames[i]} is not a whole number: \"{text}\"";
                return false;
            }

            if (OutOfRange(i, value) is { } problem)
            {
                Message = problem;
                return false;
            }

            Apply(data, i, value);
        }

        Message = "";
        Read();
        PrefsStore.Flush();
        return true;
    }

    protected override void Start() => Read();

    // A level the tables do not have would make the record unusable at its next load.
    private static string? OutOfRange(int field, int value)
    {
        const int top = PlayerDataManager.TOP_WEAPON_LEVEL;
        return field switch
        {
            2 when value < 1 || value > PlayerDataManager.LAST_LEVEL => $"mLevel must be from 1 to {PlayerDataManager.LAST_LEVEL}, not {value}",
            3 when value < 1 || value > top => $"mWeaponOneLevel must be from 1 to {top}, not {value}",
            >= 4 and <= 8 when value > top => $"{FieldNames[field]} must be at most {top}, not {value}",
            _ => null,
        };
    }

    private static void Apply(PlayerDataManager data, int field, int value)
    {
        switch (field)
        {
            case 0:
                data.MCoin = value;
                break;
            case 1:
                // Straight to storage: the in-memory energy stays, the value counts from the next launch.
                PrefsStore.SetInt(PlayerDataManager.KEY_ENERGY, value);
                break;
            case 2:
                data.MLevel = value;
                break;
            case 3:
                data.MWeaponOneLevel = value;
                break;
            case 9:
                data.MWeaponTwoId = value;
                break;
            default:
                data.GradeWeaponTwoLevel(field - 3, value);
                break;
        }
    }

    private InputField Field(int index)
    {
        InputField? field = index switch
        {
            0 => mCoin,
            1 => mEnergy,
            2 => mLevel,
            3 => mWeaponOneLevel,
            4 => mHero_1,
            5 => mHero_2,
            6 => mHero_3,
            7 => mHero_4,
            8 => mHero_5,
            9 => mHEROID,
            _ => throw new ArgumentOutOfRangeException(nameof(index)),
        };
        return field ?? throw new InvalidOperationException($"The field {FieldNames[index]} is not set in the scene.");
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
