/*
 * Lists the outcomes of a permission request, of which PermissionService lets Granted alone lift a
 * withdrawal.
 */
namespace FalseFloor.Services;

public enum PermissionAnswer
{
    Granted,
    Denied,
    DeniedAndDontAskAgain,
}
