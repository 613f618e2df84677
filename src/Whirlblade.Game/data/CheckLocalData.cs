using System.Globalization;
using Core;
using Whirlblade.Engine;

/// <summary>
/// Debug editor of the player record (scene "CheckData"): ten text fields, read from the record when
/// the scene starts and applied in field order by <see cref="Save"/>. A field that is not a whole
/// number stops the save there with a message naming it; the fields after it are not applied and
/// nothing is flushed.
/// </summary>
public class CheckLocalData : Behaviour
{
    public static readonly string[] FieldNames =
        ["mCoin", "mEnergy", "mLevel", "mWeaponOneLevel", "mHero_1", "mHero_2", "mHero_3", "mHero_4", "mHero_5", "mHEROID"];

    public string mCoin = "";
    public string mEnergy = "";
    public string mLevel = "";
    public string mWeaponOneLevel = "";
    public string mHero_1 = "";
    public string mHero_2 = "";
    public string mHero_3 = "";
    public string mHero_4 = "";
    public string mHero_5 = "";
    public string mHEROID = "";

    /// <summary>Shown under the fields: empty after a good save, else what was refused.</summary>
    public string message = "";

    public string GetField(int index) => index switch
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

    public void SetField(int index, string text)
    {
        switch (index)
        {
            case 0: mCoin = text; break;
            case 1: mEnergy = text; break;
            case 2: mLevel = text; break;
            case 3: mWeaponOneLevel = text; break;
            case 4: mHero_1 = text; break;
            case 5: mHero_2 = text; break;
            case 6: mHero_3 = text; break;
            case 7: mHero_4 = text; break;
            case 8: mHero_5 = text; break;
            case 9: mHEROID = text; break;
            default: throw new ArgumentOutOfRangeException(nameof(index));
        }
    }

    public void Read()
    {
        PlayerDataManager data = PlayerDataManager.Instance;
        mCoin = Text(data.MCoin);
        mEnergy = Text(data.MEnergy);
        mLevel = Text(data.MLevel);
        mWeaponOneLevel = Text(data.MWeaponOneLevel);
        mHero_1 = Text(data.GetWeaponTwoLevel(1));
        mHero_2 = Text(data.GetWeaponTwoLevel(2));
        mHero_3 = Text(data.GetWeaponTwoLevel(3));
        mHero_4 = Text(data.GetWeaponTwoLevel(4));
        mHero_5 = Text(data.GetWeaponTwoLevel(5));
        mHEROID = Text(data.MWeaponTwoId);
    }

    /// <returns>False when a field was refused; <see cref="message"/> then says which.</returns>
    public bool Save()
    {
        PlayerDataManager data = PlayerDataManager.Instance;
        for (int i = 0; i < FieldNames.Length; i++)
        {
            string text = GetField(i);
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            {
                message = $"{FieldNames[i]} is not a whole number: \"{text}\"";
                return false;
            }

            Apply(data, i, value);
        }

        message = "";
        Read();
        PrefsStore.Flush();
        return true;
    }

    protected override void Start() => Read();

    private static void Apply(PlayerDataManager data, int field, int value)
    {
        switch (field)
        {
            case 0:
                data.MCoin = value;
                break;
            case 1:
                // Straight to storage: the in-memory energy stays, the value counts from the next launch.
                PrefsStore.SetInt("mEnergy", value);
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

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
