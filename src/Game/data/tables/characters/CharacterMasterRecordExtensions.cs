/*
 * Joins the looked-up texts of a character's title and name through one format text.
 */
using Modules.TextData;

namespace Orbelin.Client.Master;

public static class CharacterMasterRecordExtensions
{
    public static string GetFullName(this CharacterMaster.Record record) => TextData.Format(
        TextData.Product.CharacterFullNameFormat, TextData.Get(record.CrownName), TextData.Get(record.Name));
}
