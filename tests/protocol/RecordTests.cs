/*
 * Checks how generated records map columns by name and position, and when they report a change
 * through the static HostdbDBEvent hook.
 */
using System.Data;
using Hostdb;

namespace Qingya.Tests.Protocol;

public sealed class RecordTests
{
    [Fact]
    public void Columns_are_reached_by_the_tables_spelling_and_by_position()
    {
        // Names match only in the table's lower-case spelling, so writing "Name" or position 29 is
        // ignored, while reading either throws. The text "12" is converted to a number.
        var account = new AccountData { ["id"] = 3, ["level"] = "12", [28] = 4L, [29] = 1, ["Name"] = "ignored" };

        Assert.Equal((3, 12, 4, null), (account.GetHashCode(), account.Level, account.LoadNum, account["name"]));
        Assert.Equal("错误", Assert.Throws<ArgumentException>(() => account["Name"]).Message);
        Assert.Equal("错误", Assert.Throws<ArgumentException>(() => account[29]).Message);
        Assert.Equal("Id:1 Name:a Count:2 ", new ConfigData { Id = 1, Name = "a", Count = 2 }.ToString());
    }

    [Fact]
    public void Only_a_stored_record_reports_changes_and_bytes_always_count_as_changed()
    {
        List<ushort> changes = [];
        HostdbDBEvent.OnValueChanged = (_, code, _, _) => changes.Add(code);
        var save = new SavedataData { LoadNum = 1 };
        Assert.Empty(changes);

        save.Init([9, "AQI="u8.ToArray(), 5L]);
        Assert.Equal((DataRowState.Unchanged, 9, 1), (save.RowState, save.Id, save.LoadNum));
        Assert.Equal(new byte[] { 1, 2 }, save["savedata"]);

        changes.Clear();
        (save.LoadNum, save.LoadNum, save.SavedataBytes) = (2, 2, save.SavedataBytes);
        // Setting 2 twice is one change, but assigning the same bytes back is still reported.
        Assert.Equal([10097, 10096], changes);
    }
}
