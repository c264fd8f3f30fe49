global using Orvane.Ads;
global using Quillora.Ads;
global using Quillora.Ads.CrossPromotion;
global using Quillora.Ads.Layouts;
global using Quillora.Ads.Mediation;
global using Quillora.Ads.Plugin;
