/*
 * Sends cloud sync events and one failed request through the reporting calls, then checks the name
 * and members of each record that arrives at the native onNewEvent method, in the order sent.
 * Members turns the JSON of a record into name=value text, so that the whole run can be compared
 * as one list.
 */
using System.Text.Json;
using GameFramework.CloudSave;
using GameFramework.Tests.Core;
using Platform.NativeSdk;

namespace GameFramework.Tests.Sdk;

/// <summary>The floors below the SDK report through <see cref="IReport"/>; the SDK floor sends each as its record.</summary>
public sealed class LowerFloorReportTests : CoreFixture
{
    [Fact]
    public void A_cloud_sync_and_a_failed_request_reach_the_native_side_as_their_records()
    {
        // Events already sent before this point are counted and skipped below, so only those of
        // this test are compared.
        var before = NativeSdkStandIn.CallsOf("onNewEvent").Count();

        // The user id 42 is given only here, yet the records that follow carry it as login_uid, so
        // this call has to come first. Flags are sent as 1 or 0.
        GameDataSyncReport.ReportLoginStartSynData(42, isFocusUpdate: true, isNewPlayer: false);
        GameDataSyncReport.ReportLoginSynDataChangeUser("7");
        GameDataSyncReport.ReportLoginFocusUpdate();
        GameDataSyncReport.ReportLoginFocusUpload();
        GameDataSyncReport.ReportLoginSynDataActionSucess();
        // Keys are joined with a star after each one, the last included: A and B become A*B*.
        GameDataSyncReport.ReportLoginSynDataNeedUpdateData(["A", "B"]);
        GameDataSyncReport.ReportLoginSynDataNeedUploadData(["C"]);
        // The failed request puts its message, not the user id, into login_uid, and the status
        // goes into login_errorcode.
        Provided.Get<IReport>().HttpError(500, "boom");

        var sent = NativeSdkStandIn.CallsOf("onNewEvent").Skip(before).Select(c => c.Args[0] + " " + Members(c.Args[1]));
        Assert.Equal(
            [
                "login_startsyndata login_uid=42 login_isnewplayer=0 login_isfocusupdate=1",
                "login_SynDatachangeuser login_uid=42 login_lastuid=7",
                "login_focusupdate login_uid=42",
                "login_focusupload login_uid=42",
                "login_syndata_actionsuccess login_uid=42",
                "login_synData_needUpdateData login_uid=42 login_keys=A*B*",
                "login_syndata_needuploaddata login_uid=42 login_keys=C*",
                "login_nethttperror login_uid=boom login_errorcode=500",
            ],
            sent);
    }

    /// <summary>The record's members but the game name every record carries, as name=value in their order.</summary>
    private static string Members(string? json) => string.Join(' ', JsonDocument.Parse(json ?? "{}").RootElement.EnumerateObject()
        .Where(p => p.Name != "game_name")
        .Select(p => p.Name + "=" + (p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : p.Value.GetRawText())));
}
