using System.Globalization;
using System.Numerics;
using Farlane.Data;

namespace Farlane.Enemies;

/// <summary>
/// One row of the enemy table: kind, model, health, reaction time and QTE factors of an enemy id. A value record,
/// so every reader holds a copy. Id 1 is the zombie; a row whose model differs from its id is a boss variant.
/// </summary>
public struct Enemy
{
    /// <summary>The size cells stand for "not given" with this value.</summary>
    public const float NoSize = -1f;
    const string SizeText = "missionBossDescription";
    const string HeightText = "missionBossDescription_height";
    const string LengthText = "missionBossDescription_length";
    const string NamePrefix = "enemyName_";

    public int id;
    public int prefabID;
    public TypesOfEnemies type;
    public int hp;
    public float normalSpeed;
    public float actionSpeed;
    public float acceleration;
    public float reactionDelay;
    public float qtePart1SuccsessAngleMod;
    public float qtePart2SuccsessRadiusMod;
    public float qtePart2DropSpeedMod;
    public Vector3 presentationPosition;
    public Vector3 presentationRotation;
    public Vector3 presentationScale;
    /// <summary>The enemy's size for the screens that present it, built from the table's height and length.</summary>
    public StringData? enemyInformaction;

    /// <summary>
    /// Reads one row. The numeric columns are read whenever they exist, so a table that has one fills it in every
    /// row; "height" and "length" may be left empty.
    /// </summary>
    public static Enemy Load(Dictionary<string, string> row)
    {
        var enemy = new Enemy();
        row.ReadColumn("id", ref enemy.id);
        row.ReadColumn("prefab_id", ref enemy.prefabID);
        row.ReadColumn("type", ref enemy.type);
        row.ReadColumn("hp", ref enemy.hp);
        row.ReadColumn("speed_1", ref enemy.normalSpeed);
        row.ReadColumn("speed_2", ref enemy.actionSpeed);
        row.ReadColumn("acceleration", ref enemy.acceleration);
        row.ReadColumn("reaction_time", ref enemy.reactionDelay);
        row.ReadColumn("QTEAngleMod", ref enemy.qtePart1SuccsessAngleMod);
        row.ReadColumn("QTERadiusMod", ref enemy.qtePart2SuccsessRadiusMod);
        row.ReadColumn("QTEDropSpeedMod", ref enemy.qtePart2DropSpeedMod);
        float height = NoSize, length = NoSize;
        row.ReadFilled("height", ref height);
        row.ReadFilled("length", ref length);
        enemy.SetInformationTemplate(height, length);
        enemy.presentationPosition = Vector(row, "presentation_position");
        enemy.presentationRotation = Vector(row, "presentation_rotation");
        enemy.presentationScale = Vector(row, "presentation_scale");
        return enemy;
    }

    /// <summary>Three numbers separated by ';'; an empty cell or any other count leaves the vector at zero.</summary>
    static Vector3 Vector(Dictionary<string, string> row, string key)
    {
        if (!row.TryGetValue(key, out var text)) return Vector3.Zero;
        var pieces = text.Split(';');
        if (pieces.Length != 3) return Vector3.Zero;
        return new Vector3(TableCells.Float(key, pieces[0]), TableCells.Float(key, pieces[1]), TableCells.Float(key, pieces[2]));
    }

    /// <summary>
    /// The size text in the current language: height and length when both are given, else the one given; a row with
    /// neither gets the length text with -1.
    /// </summary>
    public void SetInformationTemplate(float height, float length)
    {
        if (height != NoSize && length != NoSize) enemyInformaction = StringManager.GetData(SizeText, Plain(height), Plain(length));
        else if (height != NoSize) enemyInformaction = StringManager.GetData(HeightText, Plain(height));
        else enemyInformaction = StringManager.GetData(LengthText, Plain(length));
    }

    static string Plain(float size) => size.ToString(CultureInfo.InvariantCulture);

    public readonly string GetName() => StringManager.Get(NamePrefix + id);

    public readonly StringData? GetInformations() => enemyInformaction;

    public readonly bool IsPrey() => type == TypesOfEnemies.Prey;
    public readonly bool IsHunter() => type == TypesOfEnemies.Hunter;
}
