global using Quillora.Ads.CrossPromotion;
global using Quillora.Ads;
